namespace Popshot.Engine.Input;

/// <summary>What the game can tell of a key by its kind.</summary>
public static class InputKeys
{
    private static readonly InputKey[] All = Enum.GetValues<InputKey>();
    private static readonly bool[] Pad = MarkPad();

    /// <summary>Every key and button, <see cref="InputKey.None"/> left out.</summary>
    public static ReadOnlySpan<InputKey> Each => All.AsSpan(1);

    public static bool IsGamepad(InputKey key) => Pad[(int)key];

    // The first pad's buttons and the second pad's at the same place.
    private static readonly (InputKey First, InputKey Second)[] PadPlaces =
    [
        (InputKey.GamepadA, InputKey.Gamepad2A),
        (InputKey.GamepadB, InputKey.Gamepad2B),
        (InputKey.GamepadX, InputKey.Gamepad2X),
        (InputKey.GamepadY, InputKey.Gamepad2Y),
        (InputKey.GamepadStart, InputKey.Gamepad2Start),
        (InputKey.GamepadBack, InputKey.Gamepad2Back),
        (InputKey.GamepadLeft, InputKey.Gamepad2Left),
        (InputKey.GamepadRight, InputKey.Gamepad2Right),
        (InputKey.GamepadUp, InputKey.Gamepad2Up),
        (InputKey.GamepadDown, InputKey.Gamepad2Down),
    ];

    /// <summary>The first pad's buttons that the second pad has too, each with the second pad's at its place.</summary>
    public static ReadOnlySpan<(InputKey First, InputKey Second)> SecondPadPlaces => PadPlaces;

    /// <summary>The second pad's button at the place of the first pad's <paramref name="first"/>; None where it has none.</summary>
    public static InputKey OnSecondPad(InputKey first)
    {
        foreach (var (one, two) in PadPlaces)
        {
            if (one == first)
                return two;
        }

        return InputKey.None;
    }

    /// <summary>The first pad's button at the place of a second pad's; any other key as it is.</summary>
    public static InputKey AtFirstPadPlace(InputKey key)
    {
        foreach (var (one, two) in PadPlaces)
        {
            if (two == key)
                return one;
        }

        return key;
    }

    private static bool[] MarkPad()
    {
        var pad = new bool[All.Length];
        foreach (var key in All)
            pad[(int)key] = key.ToString().StartsWith("Gamepad", StringComparison.Ordinal);
        return pad;
    }
}
