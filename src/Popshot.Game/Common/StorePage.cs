namespace Popshot.Game.Common;

/// <summary>Where the game's store page lives on the web: the page players share and rate.</summary>
public static class StorePage
{
    public const string WebLink = "https://popshot.example/store";
}
