using Popshot.Engine.Core;
using Popshot.Engine.Ui;

namespace Popshot.Game.Ui;

/// <summary>
/// While a modal screen is open, every button outside it is made unpressable, so a key, click or
/// gamepad press meant for the screen never also reaches the one underneath (the engine hands
/// shortcut keys to every button that has them). At the end each held button is made pressable
/// again, unless something removed it meanwhile. A screen that opens again and again holds with the
/// same hold, which then allocates nothing.
/// </summary>
public sealed class InputHold
{
    private readonly List<Button> _held = [];

    /// <summary>Whether buttons are held now: between <see cref="Hold"/> and <see cref="End"/>.</summary>
    public bool IsHolding { get; private set; }

    public static InputHold Begin(World world, GameObject screen)
    {
        var hold = new InputHold();
        hold.Hold(world, screen);
        return hold;
    }

    /// <summary>Holds every pressable button outside <paramref name="screen"/>; a hold already on is ended first.</summary>
    public void Hold(World world, GameObject screen)
    {
        End();
        IsHolding = true;
        var buttons = world.Ui.Buttons;
        for (int i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            if (!button.Interactable || IsInside(button.Owner, screen))
                continue;
            button.Interactable = false;
            _held.Add(button);
        }
    }

    public void End()
    {
        IsHolding = false;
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
