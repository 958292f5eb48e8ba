using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Ui;

namespace Popshot.Game.Services.Offline;

/// <summary>
/// Plays a reward video on its card in real time, so it runs while the game is frozen: the picture
/// drifts closer, the bar fills and the countdown ticks; once the end is reached the reward is earned
/// and the card closes itself a moment later.
/// </summary>
internal sealed class VideoPlayback(float duration, GameObject picture, GameObject bar, float barWidth, Label countdown, Action<bool> onClose) : Behaviour
{
    private const float EndCardSeconds = 1.5f;
    private const float Zoom = 0.08f;
    private const string CountdownPrefix = "Reward in ";

    private float _played;

    private bool IsWatched => _played >= duration;

    protected override void OnFrame()
    {
        bool wasWatched = IsWatched;
        _played += Time.UnscaledDelta;
        float share = Math.Clamp(_played / duration, 0, 1);
        picture.LocalScale = new Vector3(1 + Zoom * share, 1 + Zoom * share, 1);
        var image = bar.Require<UiImage>();
        image.Size = image.Size with { X = barWidth * share };
        bar.LocalPosition = new Vector3(-barWidth / 2 + barWidth * share / 2, bar.LocalPosition.Y, 0);

        if (!IsWatched)
        {
            countdown.ShowNumber(CountdownPrefix, (long)MathF.Ceiling(duration - _played));
            return;
        }

        if (!wasWatched)
            countdown.Text = "Reward earned!";
        if (_played >= duration + EndCardSeconds)
            onClose(true);
    }

    public void CloseNow() => onClose(IsWatched);
}
