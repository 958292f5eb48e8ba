using System.Numerics;
using Popshot.Content.Art;
using Popshot.Engine.Animation;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;
using Popshot.Game.Settings;

namespace Popshot.Game.Level;

/// <summary>
/// What the player sees when a ball reaches the character: the character, held in its last pose,
/// blinks, a burst opens where it stood and the screen flashes, then the character is gone. The
/// character itself goes at once, as the rules say; this is a picture left in its place. It runs on
/// real time, since the game freezes at the hit, and takes no part in play.
/// </summary>
public sealed class HitBurst : Behaviour
{
    private const float BlinkSeconds = 0.36f;
    private const float BlinkPeriod = 0.09f;
    private const float BurstSeconds = 0.4f;
    private const float FlashSeconds = 0.22f;
    private const float LastSeconds = 0.7f;
    private const float BurstSize = 3.2f;
    private const float FlashAlpha = 0.55f;
    private const int BurstLayer = 45;
    private static readonly Color32 BurstTint = new(255, 140, 70);

    private SkeletonAnimation? _ghost;
    private SpriteRenderer? _burst;
    private UiImage? _flash;
    private Picture?[] _frames = [];
    private float _age;

    /// <summary>Leaves the burst where <paramref name="character"/> stands; call it before the character goes.</summary>
    public static void At(GameObject character)
    {
        var world = character.World;
        var root = new GameObject("HitBurst") { Position = character.Position };
        var burst = root.Add(new HitBurst());
        if (character.Get<SkeletonAnimation>() is { } skeleton)
        {
            var ghost = new GameObject("HitBurstCharacter") { LocalScale = character.Scale };
            burst._ghost = ghost.Add(new SkeletonAnimation(skeleton.Data) { AnimationName = skeleton.AnimationName, TimeScale = 0, Layer = skeleton.Layer });
            burst._ghost.Seek(skeleton.ClipTime);
            root.AddChild(ghost);
        }

        burst._frames = new Picture?[GameArt.PopFrames];
        for (int i = 0; i < GameArt.PopFrames; i++)
            burst._frames[i] = world.Pictures.TryGet(GameArt.PopBurst(i), out var frame) ? frame : null;
        var middle = new GameObject("HitBurstRing") { LocalPosition = new Vector3(0, BurstSize * 0.3f, 0) };
        burst._burst = middle.Add(new SpriteRenderer { Picture = burst._frames[0], Size = new Vector2(BurstSize), Tint = BurstTint, Layer = BurstLayer });
        root.AddChild(middle);

        if (!SettingsController.Current.ReducedMotion)
        {
            var flash = new GameObject("HitBurstFlash") { LocalPosition = new Vector3(Camera.ReferenceWidth / 2, Camera.ReferenceHeight / 2, 0) };
            burst._flash = flash.Add(new UiImage { Size = new Vector2(Camera.ReferenceWidth, Camera.ReferenceHeight), Tint = new Color32(255, 236, 220), Alpha = FlashAlpha, Layer = Ui.UiLayers.Screen - 1 });
            world.Add(flash);
        }

        world.Add(root);
    }

    public bool IsOver => _age >= LastSeconds;

    protected override void OnFrame()
    {
        _age += Time.UnscaledDelta;
        if (_ghost is not null)
            _ghost.Owner.SetShown(_age < BlinkSeconds && (SettingsController.Current.ReducedMotion || (int)(_age / BlinkPeriod) % 2 == 0));
        if (_ghost is not null && SettingsController.Current.ReducedMotion)
            _ghost.Tint = Color32.White.WithAlpha(MathF.Max(0, 1 - _age / BlinkSeconds));

        float burst = _age / BurstSeconds;
        if (_burst is not null)
        {
            int frame = Math.Min((int)(burst * _frames.Length), _frames.Length - 1);
            _burst.Picture = _frames[frame];
            _burst.Tint = BurstTint.WithAlpha(Math.Clamp(1.6f - burst, 0, 1));
        }

        if (_flash is not null)
            _flash.Alpha = FlashAlpha * MathF.Max(0, 1 - _age / FlashSeconds);
        if (!IsOver)
            return;
        _flash?.Owner.Destroy();
        Owner.Destroy();
    }

    protected override void OnDestroyed()
    {
        if (_flash is { Owner.IsAlive: true })
            _flash.Owner.Destroy();
    }
}
