using Popshot.Content;

namespace Popshot.Game.Autoplay;

/// <summary>
/// Where every ball in sight will be over the next second and a half, stepped as the physics steps it:
/// gravity, the floor's bounce to the ball's class height, the side walls, and the faces of bricks and
/// pushing walls. A ball turns at a face only when it moves into it, which is what the game's one
/// reaction per contact amounts to. A ball that a harpoon already out will split leaves the forecast
/// at that step.
/// </summary>
internal sealed class BallForecast
{
    public const float Step = 0.02f;
    public const int Steps = 100;

    private const float Skin = 0.005f;
    private const float FrameLag = 1f / 120;
    private const float BrickTopThrow = 7f;
    private const float BrickBottomThrow = -2f;

    private float[] _x = new float[32 * Steps];
    private float[] _y = new float[32 * Steps];
    private FaceSight _facesAround;

    public int BallCount { get; private set; }

    public float[] Radius { get; private set; } = new float[32];

    /// <summary>Each ball's class, 0 for the largest to 4 for the smallest.</summary>
    public int[] Rank { get; private set; } = new int[32];

    /// <summary>The first step at which the ball is out of play; <see cref="Steps"/> while it stays.</summary>
    public int[] Gone { get; private set; } = new int[32];

    /// <summary>The centre's x of ball <paramref name="ball"/> at step <paramref name="step"/> (0 is one step from now).</summary>
    public float X(int ball, int step) => _x[ball * Steps + step];

    public float Y(int ball, int step) => _y[ball * Steps + step];

    public bool InPlay(int ball, int step) => step < Gone[ball];

    /// <summary>The centre's x of one ball at every step, for loops over a ball's whole flight.</summary>
    public ReadOnlySpan<float> Xs(int ball) => _x.AsSpan(ball * Steps, Steps);

    public ReadOnlySpan<float> Ys(int ball) => _y.AsSpan(ball * Steps, Steps);

    public void Run(FieldView view)
    {
        BallCount = view.BallCount;
        if (Radius.Length < BallCount)
        {
            Radius = new float[view.Balls.Length];
            Rank = new int[view.Balls.Length];
            Gone = new int[view.Balls.Length];
            _x = new float[view.Balls.Length * Steps];
            _y = new float[view.Balls.Length * Steps];
        }

        _facesAround = Around(view);
        for (int b = 0; b < BallCount; b++)
        {
            Follow(view, b);
            Gone[b] = Steps;
        }
    }

    /// <summary>A harpoon splits the ball at this step: it is out of play from the next one.</summary>
    public void Split(int ball, int step) => Gone[ball] = Math.Min(Gone[ball], step + 1);

    private void Follow(FieldView view, int b)
    {
        var ball = view.Balls[b];
        float r = ball.Radius;
        Radius[b] = r;
        Rank[b] = ball.Rank;
        // The game moves balls sideways after the physics steps of a frame, so a step finds a ball where
        // the last frame left it: half a frame behind its time on the whole.
        float x = ball.X - ball.Vx * FrameLag, y = ball.Y, vx = ball.Vx, vy = ball.Vy;
        float left = FieldGeometry.InnerLeft + r + Skin;
        float right = FieldGeometry.InnerRight - r - Skin;
        float floor = FieldGeometry.FloorTop + r + Skin;
        var faces = view.Faces;
        int faceCount = view.FaceCount;
        var near = _facesAround;
        int at = b * Steps;
        for (int k = 0; k < Steps; k++)
        {
            vy -= ball.Gravity * Step;
            y += vy * Step;
            x += vx * Step;
            if (x <= left && vx < 0 || x >= right && vx > 0)
                vx = -vx;
            if (y <= floor && vy < 0)
                vy = ball.BounceSpeed;
            for (int f = x + r < near.Left || x - r > near.Right || y + r < near.Bottom || y - r > near.Top ? faceCount : 0; f < faceCount; f++)
            {
                ref readonly var face = ref faces[f];
                if (y + r < face.Bottom || y - r > face.Top || x + r < face.Left || x - r > face.Right || !Touches(x, y, r, face))
                    continue;
                switch (face.Turn)
                {
                    case FaceTurn.Up when vy < 0:
                        vy = BrickTopThrow;
                        break;
                    case FaceTurn.Down when vy > 0:
                        vy = BrickBottomThrow;
                        break;
                    case FaceTurn.Left when vx > 0:
                        vx = -vx;
                        break;
                    case FaceTurn.Right when vx < 0:
                        vx = -vx;
                        break;
                    case FaceTurn.Push when vy > 0:
                        vy = -ball.BounceSpeed;
                        break;
                }
            }

            _x[at + k] = x;
            _y[at + k] = y;
        }
    }

    /// <summary>The box round every face: a ball outside it meets none of them.</summary>
    private static FaceSight Around(FieldView view)
    {
        var box = new FaceSight { Left = float.MaxValue, Right = float.MinValue, Bottom = float.MaxValue, Top = float.MinValue };
        for (int f = 0; f < view.FaceCount; f++)
        {
            ref readonly var face = ref view.Faces[f];
            box.Left = MathF.Min(box.Left, face.Left);
            box.Right = MathF.Max(box.Right, face.Right);
            box.Bottom = MathF.Min(box.Bottom, face.Bottom);
            box.Top = MathF.Max(box.Top, face.Top);
        }

        return box;
    }

    private static bool Touches(float x, float y, float r, in FaceSight face)
    {
        float dx = x - Math.Clamp(x, face.Left, face.Right);
        float dy = y - Math.Clamp(y, face.Bottom, face.Top);
        float reach = r + Skin;
        return dx * dx + dy * dy <= reach * reach;
    }
}
