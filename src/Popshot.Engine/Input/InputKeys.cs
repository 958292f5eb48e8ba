namespace Popshot.Engine.Input;

/// <summary>What the game can tell of a key by its kind.</summary>
public static class InputKeys
{
    private static readonly InputKey[] All = Enum.GetValues<InputKey>();
    private static readonly bool[] Pad = MarkPad();

    /// <summary>Every key and button, <see cref="InputKey.None"/> left out.</summary>
    public static ReadOnlySpan<InputKey> Each => All.AsSpan(1);

    public static bool IsGamepad(InputKey key) => Pad[(int)key];

    private static bool[] MarkPad()
    {
        var pad = new bool[All.Length];
        foreach (var key in All)
            pad[(int)key] = key.ToString().StartsWith("Gamepad", StringComparison.Ordinal);
        return pad;
    }
}
