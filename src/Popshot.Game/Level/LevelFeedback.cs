using Popshot.Engine.Core;
using Popshot.Engine.Ui;

namespace Popshot.Game.Level;

/// <summary>
/// What a level shows the player around its rules: the burst where a ball reaches the character,
/// "Time's up!" when the timer runs out, the coins earned and the best score on the level-finished
/// panel, and a short notice when the lives video is not ready. None of it changes what the rules read.
/// </summary>
public sealed class LevelFeedback : Behaviour
{
    public const string TimeUp = "Time's up!";
    public const string NoVideo = "No video right now";
    public const string NewBest = "New best!";
    public const float NoticeSeconds = 2f;
    private const string EarnedPrefix = "+";
    private const string BestPrefix = "Best ";

    private double _noticeUntil;

    public required GameObject TimeUpBanner { get; init; }

    public required Label EarnedText { get; init; }

    public required Label BestText { get; init; }

    public required GameObject NoVideoNotice { get; init; }

    // The panel's numbers come up in the frame play ends: their characters are made with the level.
    protected override void OnCreated()
    {
        EarnedText.MakeRoomForNumbers(EarnedPrefix);
        BestText.MakeRoomForNumbers(BestPrefix);
    }

    public void ShowTimeUp() => TimeUpBanner.Show();

    /// <summary>Fills the level-finished panel: the coins the win banked, and the best score with this one counted.</summary>
    public void ShowFinished(int coinsEarned, int score, int bestBefore)
    {
        EarnedText.ShowNumber(EarnedPrefix, coinsEarned);
        if (score > bestBefore)
            BestText.Text = NewBest;
        else
            BestText.ShowNumber(BestPrefix, bestBefore);
    }

    /// <summary>Says for a moment why Watch did nothing; a second press starts the moment again.</summary>
    public void ShowNoVideo()
    {
        NoVideoNotice.Show();
        _noticeUntil = World.Time.RealTimeSinceStart + NoticeSeconds;
    }

    protected override void OnFrame()
    {
        if (NoVideoNotice.IsShownSelf && World.Time.RealTimeSinceStart >= _noticeUntil)
            NoVideoNotice.Hide();
    }
}
