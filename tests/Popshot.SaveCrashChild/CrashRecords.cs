using Popshot.Game.State;

namespace Popshot.SaveCrashChild;

/// <summary>The records that the crash child saves: one per value, each telling its value apart.</summary>
public static class CrashRecords
{
    /// <summary>
    /// A record whose coins are <paramref name="value"/> and whose other fields follow from it, with
    /// array lengths that vary, so that a file mixing two records or cut short cannot pass for a third.
    /// </summary>
    public static GameData For(int value)
    {
        var data = new GameData();
        data.setCoins(value);
        data.setHighScore(value * 7);
        data.setSelectedPlayer(value % 6);
        data.setSelectedWeapon(value % 4);
        data.setOpenedPlayers(value % 5);
        data.setIsMusicOn(value % 2 == 0);
        data.setisAppRatedBefore(value % 3 == 0);
        data.setPlayers(Pattern(6, value));
        data.setLevels(Pattern(40 + value % 9, value >> 1));
        data.setWeapons(Pattern(4, value >> 2));
        data.setAchievements(Pattern(8, 0));
        data.setCollectedItems(Pattern(40 - value % 5, value * 31));
        return data;
    }

    private static bool[] Pattern(int length, int bits)
    {
        var array = new bool[length];
        for (int i = 0; i < length; i++)
            array[i] = ((bits >> (i % 31)) & 1) != 0 || i == 0;
        return array;
    }
}
