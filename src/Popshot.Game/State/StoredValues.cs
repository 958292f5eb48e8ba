namespace Popshot.Game.State;

/// <summary>
/// Reading the stored values where the game uses them. A save edited by hand or damaged on disk may hold
/// an index out of range or an array shorter than the game's; such a value plays as its first-start
/// value, and the file keeps it until the game itself changes it.
/// </summary>
public static class StoredValues
{
    /// <summary><paramref name="index"/> when it is one of <paramref name="count"/> choices, else the first choice.</summary>
    public static int Choice(int index, int count) => index >= 0 && index < count ? index : 0;

    /// <summary>Entry <paramref name="index"/>; one the array does not have is false, except the first of <paramref name="firstIsSet"/> arrays.</summary>
    public static bool IsSet(bool[] entries, int index, bool firstIsSet = false) =>
        index >= 0 && index < entries.Length ? entries[index] : index == 0 && firstIsSet;

    /// <summary>Sets entry <paramref name="index"/>, lengthening the array to hold it when it is too short.</summary>
    public static void Set(ref bool[] entries, int index, bool firstIsSet = false)
    {
        if (index >= entries.Length)
        {
            var longer = new bool[index + 1];
            entries.CopyTo(longer, 0);
            if (entries.Length == 0 && firstIsSet)
                longer[0] = true;
            entries = longer;
        }

        entries[index] = true;
    }

    /// <summary>Coins added without wrapping round to a negative wallet.</summary>
    public static int AddCoins(int wallet, int coins)
    {
        long sum = (long)wallet + coins;
        return (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
    }
}
