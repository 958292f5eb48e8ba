using System.Globalization;

namespace Popshot.Engine.Ui;

/// <summary>
/// The texts of the small whole numbers, made once for the whole process, so a timer or a count that
/// changes while the game plays builds no text for them.
/// </summary>
internal static class NumberTexts
{
    /// <summary>Numbers from 0 up to this one (excluded) come from the table.</summary>
    public const int Count = 1000;

    /// <summary>How "F0" writes a value that rounds to zero from below.</summary>
    public const string NegativeZero = "-0";

    private static readonly string[] Texts = Make();

    public static bool Has(double value) => value is >= 0 and < Count;

    /// <summary>The decimal text of the number, from the table when it is in it.</summary>
    public static string Of(long value) => value is >= 0 and < Count ? Texts[value] : value.ToString(CultureInfo.InvariantCulture);

    private static string[] Make()
    {
        var texts = new string[Count];
        for (int i = 0; i < texts.Length; i++)
            texts[i] = i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
