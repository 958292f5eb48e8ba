namespace Popshot.Game.Ui;

/// <summary>The draw layers of the screen's controls, from the level's HUD up to the notices above everything.</summary>
public static class UiLayers
{
    /// <summary>Menu screens and the level's HUD.</summary>
    public const int Screen = 1000;

    /// <summary>The advert banner: over the screen it sits on, under every dimming veil and panel.</summary>
    public const int Banner = 1090;

    /// <summary>The dimmed backdrop behind a level's panels.</summary>
    public const int Backdrop = 1100;

    /// <summary>A level's panels, and a menu's dialogs.</summary>
    public const int Panel = 1200;

    /// <summary>The loading screen and the fade.</summary>
    public const int Overlay = 3000;

    /// <summary>The outside services' full-window screens, over everything but the notices.</summary>
    public const int ServiceScreen = 5000;

    /// <summary>A notice that takes no input, over everything.</summary>
    public const int Toast = 5500;
}
