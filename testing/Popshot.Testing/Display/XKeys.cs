namespace Popshot.Testing.Display;

/// <summary>The X key symbols of the keys the game reads, and the pointer buttons.</summary>
public static class XKeys
{
    public const ulong Escape = 0xff1b;
    public const ulong Return = 0xff0d;
    public const ulong Tab = 0xff09;
    public const ulong Space = 0x20;
    public const ulong Left = 0xff51;
    public const ulong Up = 0xff52;
    public const ulong Right = 0xff53;
    public const ulong Down = 0xff54;
    public const ulong A = 0x61;
    public const ulong D = 0x64;
    public const ulong P = 0x70;
    public const ulong F11 = 0xffc8;
    public const ulong Z = 0x7a;
    public const ulong LeftControl = 0xffe3;

    /// <summary>raylib's own screenshot key: the frame as the window shows it, saved where the game keeps screenshots.</summary>
    public const ulong F12 = 0xffc9;

    public const uint LeftButton = 1;
    public const uint RightButton = 3;

    /// <summary>Every key above that the game acts on, for a run of random presses.</summary>
    public static IReadOnlyList<ulong> GameKeys { get; } = [Escape, Return, Tab, Space, Left, Up, Right, Down, A, D, P, F11];

    /// <summary>Player two's walking keys, which the game reads only while two play.</summary>
    public const ulong J = 0x6a;

    public const ulong L = 0x6c;
}
