namespace Popshot.Game.Settings;

/// <summary>How many pictures a second the window draws at most; the game's own frames stay at 60 a second whichever.</summary>
public enum FrameRate
{
    /// <summary>One picture per refresh of the monitor the window is on.</summary>
    Display,
    Thirty,
    Sixty,
    OneTwenty,
    OneFortyFour,

    /// <summary>As many as the machine draws, paced by vsync alone where it holds.</summary>
    Unlimited,
}

/// <summary>The frame rates the settings offer, with the names "settings.json" and the settings screen give them.</summary>
public static class FrameRates
{
    public static IReadOnlyList<FrameRate> All { get; } = Enum.GetValues<FrameRate>();

    /// <summary>Pictures a second for a fixed rate; null for the display's own rate and for no limit.</summary>
    public static int? PerSecond(FrameRate rate) => rate switch
    {
        FrameRate.Thirty => 30,
        FrameRate.Sixty => 60,
        FrameRate.OneTwenty => 120,
        FrameRate.OneFortyFour => 144,
        _ => null,
    };

    /// <summary>The name in the file: "display", "30" and so on, "unlimited".</summary>
    public static string NameOf(FrameRate rate) => PerSecond(rate) is { } n ? n.ToString(System.Globalization.CultureInfo.InvariantCulture) : rate == FrameRate.Display ? "display" : "unlimited";

    /// <summary>The rate a name in the file stands for; null for a name the game does not know.</summary>
    public static FrameRate? Named(string? name)
    {
        foreach (var rate in All)
        {
            if (string.Equals(NameOf(rate), name, StringComparison.OrdinalIgnoreCase))
                return rate;
        }

        return null;
    }

    /// <summary>What the settings screen shows.</summary>
    public static string Label(FrameRate rate) => rate switch
    {
        FrameRate.Display => "Display",
        FrameRate.Unlimited => "Unlimited",
        _ => NameOf(rate),
    };
}
