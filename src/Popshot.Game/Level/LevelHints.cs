using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Ui;
using Popshot.Game.Common;
using Popshot.Game.Field;
using Popshot.Game.Settings;
using Popshot.Game.Shop;
using Popshot.Game.Ui;

namespace Popshot.Game.Level;

/// <summary>
/// Teaches a new player on the first levels, one short line at a time at the top of the field: that a
/// hit splits a ball (at the first shot), to step away from a ball coming down on the character, that
/// the timer is running out, and what an item does the first time its kind falls. Each line is shown
/// until the player has done what it says once, and from then on never again (<see cref="LearntHints"/>).
/// The line keeps to the half of the field away from the character and hides while the character or a
/// falling item is under it. It only watches: it changes nothing the rules read, and the attract mode
/// shows none of it.
/// </summary>
public sealed class LevelHints : Behaviour
{
    public const string Split = "split";
    public const string StepAway = "step-away";
    public const string TimeRunningOut = "time";
    public const string ItemPrefix = "item:";

    public const string SplitText = "A hit splits the ball; pop the smallest ones to win";
    public const string StepAwayText = "Step away from a falling ball!";
    public const string TimeText = "10 seconds left: pop them quick!";

    /// <summary>How close over the character, in field units, a ball counts as coming down on it.</summary>
    public const float LowHeight = 3f;
    public const float NearWidth = 2.5f;

    /// <summary>How long the timer's line stays up.</summary>
    public const float TimeLineSeconds = 4f;

    private const float TopY = 136;
    private const float BelowPromptsY = 214;
    private const float Height = 52;
    private const float MaxTextWidth = 500;
    private const float FontSize = 28;
    private const float Margin = 24;
    private const float FadeSeconds = 0.25f;
    private const float SlideDistance = 18;

    private static readonly string[] BallTags = [Tags.LargestBall, Tags.LargeBall, Tags.MediumBall, Tags.SmallBall, Tags.SmallestBall];
    private static readonly string[] ArrowTags = [Tags.FirstArrow, Tags.SecondArrow, Tags.FirstStickyArrow, Tags.SecondStickyArrow];

    /// <summary>The items that fall from split balls, each with its hint and the words the shop's guide gives it.</summary>
    private static readonly (string Tag, string Hint, string Text)[] Items = ItemGuide.Entries
        .Where(e => e.Tag != Tags.InGameCollectable)
        .Select(e => (e.Tag, ItemPrefix + e.Tag, $"{e.Name}: {e.Effect}"))
        .ToArray();

    private readonly List<GameObject> _found = [];
    private LearntHints _learnt = null!;
    private bool _off;
    private bool _shot;
    private int _balls = -1;
    private float _playerX = float.NaN;
    private float _timeLineLeft = float.NaN;
    private string? _hint;
    private float _side;

    /// <summary>Whether the level teaches the basics (splitting, stepping away, the timer) or only the items.</summary>
    public required bool Basics { get; init; }

    public required UiImage Strip { get; init; }

    public required Label Line { get; init; }

    /// <summary>The controls bar on levels that have one: the line keeps below it while it shows.</summary>
    public ControlPrompts? Prompts { get; init; }

    /// <summary>The hint the line shows (or would, were nothing under it); null when none is due.</summary>
    public string? Hint => _hint;

    /// <summary>Whether the line can be seen now.</summary>
    public bool IsShowing => Strip.Owner.IsShown && Strip.Alpha > 0;

    protected override void OnFirstFrame()
    {
        _off = AttractMode.IsOn(World);
        if (!_off)
            _learnt = LearntHints.Of(World);
        Strip.Alpha = 0;
        Strip.Owner.Hide();
    }

    protected override void OnFrame()
    {
        if (_off || GameplayController.instance is not { } level || PlayerScript.instance is not { } player)
            return;
        bool playing = level.levelInProgress && Time.Scale == 1;
        if (playing)
            Watch(level, player.Owner.Position);
        Show(playing ? _hint : null, player.Owner.Position);
    }

    /// <summary>What the player did this frame, which hints that learns, and which hint is due now.</summary>
    private void Watch(GameplayController level, Vector3 player)
    {
        bool moved = !float.IsNaN(_playerX) && player.X != _playerX;
        _playerX = player.X;
        _shot |= Count(ArrowTags) > 0;
        int balls = Count(BallTags);
        if (_balls >= 0 && balls > _balls)
            _learnt.Learn(Split);
        _balls = balls;

        bool low = BallComingDown(player);
        if (low && moved)
            _learnt.Learn(StepAway);

        _hint = null;
        if (Basics && low && !_learnt.IsLearnt(StepAway))
            _hint = StepAway;
        else if (Basics && TimeLineDue(level))
            _hint = TimeRunningOut;
        else if (ItemFalling() is { } item)
            _hint = item;
        else if (Basics && _shot && !_learnt.IsLearnt(Split))
            _hint = Split;
    }

    private bool TimeLineDue(GameplayController level)
    {
        if (float.IsNaN(_timeLineLeft))
        {
            if (level.levelTime > GameplayController.TickingSeconds || level.levelTime <= 0 || _learnt.IsLearnt(TimeRunningOut))
                return false;
            _timeLineLeft = TimeLineSeconds;
            _learnt.Learn(TimeRunningOut);
        }

        _timeLineLeft -= Time.UnscaledDelta;
        return _timeLineLeft > 0;
    }

    /// <summary>The hint of the first item on the field whose kind the player has not taken yet.</summary>
    private string? ItemFalling()
    {
        var taken = TakenItems.Of(World);
        foreach (var (tag, hint, _) in Items)
        {
            if (taken.Has(tag))
                _learnt.Learn(hint);
            if (_learnt.IsLearnt(hint))
                continue;
            _found.Clear();
            World.FindAllWithTag(tag, _found);
            if (_found.Count > 0)
                return hint;
        }

        return null;
    }

    private bool BallComingDown(Vector3 player)
    {
        foreach (var tag in BallTags)
        {
            _found.Clear();
            World.FindAllWithTag(tag, _found);
            foreach (var ball in _found)
            {
                var at = ball.Position;
                if (at.Y - player.Y < LowHeight && MathF.Abs(at.X - player.X) < NearWidth)
                    return true;
            }
        }

        return false;
    }

    private int Count(string[] tags)
    {
        int count = 0;
        foreach (var tag in tags)
        {
            _found.Clear();
            World.FindAllWithTag(tag, _found);
            count += _found.Count;
        }

        return count;
    }

    /// <summary>Brings the line up, changes it, or takes it down: at once with reduced motion, else with a short fade and slide.</summary>
    private void Show(string? hint, Vector3 player)
    {
        bool reduced = SettingsController.Current.ReducedMotion;
        if (Strip.Alpha == 0)
        {
            if (hint is null)
            {
                Strip.Owner.Hide();
                return;
            }

            Lay(hint, player);
        }
        else if (hint is not null && Line.Text != TextOf(hint))
        {
            Lay(hint, player);
        }

        Strip.Owner.Show();
        bool wanted = hint is not null && !Covered(player, _side);
        float step = reduced ? 1 : Time.UnscaledDelta / FadeSeconds;
        Strip.Alpha = wanted ? MathF.Min(1, Strip.Alpha + step) : MathF.Max(0, Strip.Alpha - step);
        float y = Prompts is { IsShowing: true } ? BelowPromptsY : TopY;
        float slide = reduced ? 0 : (1 - Strip.Alpha) * SlideDistance;
        Strip.Owner.LocalPosition = new Vector3(_side, y - slide, 0);
        if (Strip.Alpha == 0)
            Strip.Owner.Hide();
    }

    /// <summary>Sets the line's text and puts it over the half of the field away from the character, or the other when only that one is clear.</summary>
    private void Lay(string hint, Vector3 player)
    {
        float width = MathF.Min(MaxTextWidth, Line.Font?.MeasureWidth(TextOf(hint), FontSize) ?? MaxTextWidth);
        Line.Size = new Vector2(width + 4, Height);
        UiTexts.Fit(Line, TextOf(hint), FontSize);
        Strip.Size = new Vector2(width + 2 * Margin, Height);
        float quarter = Engine.Graphics.Camera.ReferenceWidth / 4;
        float away = ScreenX(player) < 2 * quarter ? 3 * quarter : quarter;
        float other = 4 * quarter - away;
        _side = Covered(player, away) && !Covered(player, other) ? other : away;
    }

    /// <summary>Whether the character or a falling item is under the line's column.</summary>
    private bool Covered(Vector3 player, float side)
    {
        float half = Strip.Size.X / 2;
        if (MathF.Abs(ScreenX(player) - side) < half)
            return true;
        foreach (var (tag, _, _) in Items)
        {
            _found.Clear();
            World.FindAllWithTag(tag, _found);
            foreach (var item in _found)
            {
                if (MathF.Abs(ScreenX(item.Position) - side) < half)
                    return true;
            }
        }

        return false;
    }

    private float ScreenX(Vector3 at) => World.Camera.WorldToScreen(at).X;

    /// <summary>The words of <paramref name="hint"/>; an item's are those the shop's guide gives it.</summary>
    public static string TextOf(string hint) => hint switch
    {
        Split => SplitText,
        StepAway => StepAwayText,
        TimeRunningOut => TimeText,
        _ => ItemText(hint),
    };

    private static string ItemText(string hint)
    {
        foreach (var (_, itemHint, text) in Items)
        {
            if (itemHint == hint)
                return text;
        }

        return hint;
    }
}
