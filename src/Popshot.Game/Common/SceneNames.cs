using System.Globalization;

namespace Popshot.Game.Common;

/// <summary>The names of the game's scenes; level names are made once, so a scene change builds no text.</summary>
public static class SceneNames
{
    public const string Startup = "Startup";
    public const string MainMenu = "MainMenu";
    public const string PlayerMenu = "PlayerMenu";
    public const string ShopMenu = "ShopMenu";
    public const string LevelMenu = "LevelMenu";

    /// <summary>A level of the player's own, or one from a file, played as the forty are.</summary>
    public const string PlayerLevel = "PlayerLevel";

    /// <summary>The level editor, and the list of the player's own levels.</summary>
    public const string Editor = "Editor";
    public const string YourLevels = "YourLevels";

    /// <summary>Every picture and every sound of the game, for looking them over.</summary>
    public const string Gallery = "Gallery";
    public const int LevelCount = 40;

    private const string LevelPrefix = "Level";

    private static readonly string[] Levels = MakeLevelNames();

    /// <summary>"Level0" to "Level39".</summary>
    public static string Level(int index) => Levels[index];

    /// <summary>The index of a level scene's name, exactly "Level0" to "Level39"; false for any other name.</summary>
    public static bool TryParseLevel(string name, out int index)
    {
        index = Array.IndexOf(Levels, name);
        return index >= 0;
    }

    public static bool IsLevel(string name) => TryParseLevel(name, out _);

    /// <summary>Whether the scene is one the player plays: a level of the forty or a player level.</summary>
    public static bool IsPlayed(string name) => name == PlayerLevel || IsLevel(name);

    private static string[] MakeLevelNames()
    {
        var names = new string[LevelCount];
        for (int i = 0; i < names.Length; i++)
            names[i] = LevelPrefix + i.ToString(CultureInfo.InvariantCulture);
        return names;
    }
}
