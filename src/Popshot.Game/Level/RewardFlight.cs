using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Game.Settings;

namespace Popshot.Game.Level;

/// <summary>
/// The prize of a won level: it spins down from the top edge to hang above the level-finished panel,
/// then bobs and rocks. It runs on real time, so it keeps moving behind the frozen game.
/// </summary>
public sealed class RewardFlight : Behaviour
{
    private const float GlideSeconds = 0.9f;
    private const float RestY = 3.3f;
    private const float BobHeight = 0.12f;

    public required SpriteRenderer Picture { get; init; }

    private float _startY;
    private float _age;

    protected override void OnCreated() => _startY = Owner.Position.Y;

    protected override void OnFrame()
    {
        _age += Time.UnscaledDelta;
        float t = MathF.Min(_age / GlideSeconds, 1f);
        float eased = 1 - (1 - t) * (1 - t);
        float y = _startY + (RestY - _startY) * eased;
        // With reduced motion it glides to its place and stays still there.
        float settled = SettingsController.Current.ReducedMotion ? 0 : MathF.Max(_age - GlideSeconds, 0f);
        float spin = SettingsController.Current.ReducedMotion ? 0 : (1 - eased) * 360f;
        y += MathF.Sin(settled * 2.4f) * BobHeight;
        Owner.Position = Owner.Position with { Y = y };
        Picture.Rotation = spin + MathF.Sin(settled * 1.7f) * 12f;
        float pulse = 1f + MathF.Sin(settled * 3.1f) * 0.04f;
        Owner.LocalScale = new(pulse, pulse, 1);
    }
}
