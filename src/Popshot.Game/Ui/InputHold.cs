using Popshot.Engine.Core;
using Popshot.Engine.Ui;

namespace Popshot.Game.Ui;

/// <summary>
/// While a modal screen is open, every button outside it is made unpressable, so a key, click or
/// gamepad press meant for the screen never also reaches the one underneath (the engine hands
/// shortcut keys to every button that has them). At the end each held button is made pressable
/// again, unless something removed it meanwhile.
/// </summary>
public sealed class InputHold
{
    private readonly List<Button> _held = [];

    private InputHold()
    {
    }

    public static InputHold Begin(World world, GameObject screen)
    {
        var hold = new InputHold();
        foreach (var button in world.Ui.Buttons)
        {
            if (!button.Interactable || IsInside(button.Owner, screen))
                continue;
            button.Interactable = false;
            hold._held.Add(button);
        }

        return hold;
    }

    public void End()
    {
        foreach (var button in _held)
        {
            if (button.Owner.IsAlive && !button.Interactable)
                button.Interactable = true;
        }

        _held.Clear();
    }

    private static bool IsInside(GameObject o, GameObject root)
    {
        for (var p = o; p is not null; p = p.Parent)
        {
            if (p == root)
                return true;
        }

        return false;
    }
}
