using System.Text;
using Popshot.Engine.Input;

namespace Popshot.Game.Editor;

/// <summary>
/// Typing into a short text (a level's name, its notes, a file to open) with the keys the game hears:
/// letters (capitals with Shift), digits, space and the common marks; Backspace takes the last one off.
/// </summary>
public sealed class TextEntry(string text, int longest)
{
    private readonly StringBuilder _text = new(text);

    public string Text => _text.ToString();

    /// <summary>Applies this frame's key presses; true when the text changed.</summary>
    public bool Type(InputState input)
    {
        bool shift = input.IsHeld(InputKey.LeftShift) || input.IsHeld(InputKey.RightShift);
        bool changed = false;
        foreach (var key in InputKeys.Each)
        {
            if (!input.WasPressed(key))
                continue;
            if (key == InputKey.Backspace && _text.Length > 0)
            {
                _text.Length--;
                changed = true;
            }
            else if (CharOf(key, shift) is { } c && _text.Length < longest)
            {
                _text.Append(c);
                changed = true;
            }
        }

        return changed;
    }

    public static char? CharOf(InputKey key, bool shift)
    {
        if (key is >= InputKey.Digit0 and <= InputKey.Digit9)
            return shift && key == InputKey.Digit1 ? '!' : (char)('0' + (key - InputKey.Digit0));
        string name = key.ToString();
        if (name.Length == 1 && char.IsAsciiLetterUpper(name[0]))
            return shift ? name[0] : char.ToLowerInvariant(name[0]);
        return key switch
        {
            InputKey.Space => ' ',
            InputKey.Minus => shift ? '_' : '-',
            InputKey.Period => '.',
            InputKey.Comma => ',',
            InputKey.Slash => shift ? '?' : '/',
            InputKey.Apostrophe => '\'',
            InputKey.Semicolon => shift ? ':' : ';',
            InputKey.Grave => '~',
            _ => null,
        };
    }
}
