using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Game.Settings;

namespace Popshot.Game.Level;

/// <summary>
/// Confetti for a won level: pieces thrown out along the top of the field that flutter down,
/// swaying and turning. The pieces are the object's children, made by its template; a piece
/// without a picture of its own is given one of the confetti colours. With reduced motion only one
/// piece in four is thrown, and none of them spins.
/// </summary>
public sealed class ConfettiBurst : Behaviour
{
    private const float Gravity = 3.2f;
    private const float MaxFallSpeed = 2.6f;

    private const int ReducedShare = 4;

    private static readonly Color32[] Palette =
    [
        new(255, 84, 104), new(255, 196, 56), new(86, 214, 120), new(72, 170, 255), new(190, 110, 255), new(255, 140, 40),
    ];

    // Filled anew at each creation; a reused copy of the pooled template keeps them, so a won level's
    // confetti allocates nothing after the first.
    [KeptOnReuse]
    private SpriteRenderer[] _pieces = [];
    [KeptOnReuse]
    private Vector2[] _velocity = [];
    [KeptOnReuse]
    private float[] _spin = [];
    [KeptOnReuse]
    private float[] _sway = [];
    private float _age;

    protected override void OnCreated()
    {
        var children = Owner.Children;
        bool reduced = SettingsController.Current.ReducedMotion;
        int count = reduced ? (children.Count + ReducedShare - 1) / ReducedShare : children.Count;
        if (_pieces.Length != count)
        {
            _pieces = new SpriteRenderer[count];
            _velocity = new Vector2[count];
            _spin = new float[count];
            _sway = new float[count];
        }
        var random = World.Random;
        for (int c = 0, i = 0; c < children.Count; c++)
        {
            var piece = children[c];
            if (reduced && c % ReducedShare != 0)
            {
                piece.Hide();
                continue;
            }

            _pieces[i] = piece.Require<SpriteRenderer>();
            if (_pieces[i].Picture is null)
                _pieces[i].Tint = Palette[random.Range(0, Palette.Length)];
            _pieces[i].Rotation = random.Range(0, 360);
            piece.LocalPosition = new Vector3(random.Range(-850, 851) / 100f, random.Range(0, 120) / 100f, 0);
            _velocity[i] = new Vector2(random.Range(-150, 151) / 100f, random.Range(50, 400) / 100f);
            _spin[i] = reduced ? 0 : random.Range(-540, 541);
            _sway[i] = random.Range(0, 628) / 100f;
            i++;
        }
    }

    protected override void OnFrame()
    {
        float dt = Time.Delta;
        if (dt <= 0)
            return;
        _age += dt;
        for (int i = 0; i < _pieces.Length; i++)
        {
            var v = _velocity[i];
            v.Y = MathF.Max(v.Y - Gravity * dt, -MaxFallSpeed);
            v.X *= 1 - 0.8f * dt;
            _velocity[i] = v;
            float sway = MathF.Sin(_age * 3f + _sway[i]) * 0.6f;
            _pieces[i].Owner.Move(new Vector3((v.X + sway) * dt, v.Y * dt, 0));
            _pieces[i].Rotation += _spin[i] * dt;
        }
    }
}
