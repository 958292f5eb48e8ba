using Popshot.Engine.Core;
using Popshot.Engine.Ui;
using Popshot.Game.Common;

namespace Popshot.Game.Field;

/// <summary>An on-screen hold button: while the pointer holds it down, it walks the character its way.</summary>
public sealed class PlayerMovementScript : Behaviour
{
    /// <summary>-1 while the left button is held, 1 while the right one is, otherwise 0.</summary>
    public float HeldDirection { get; private set; }

    protected override void OnCreated()
    {
        var button = Owner.Require<Button>();
        button.PointerDown += OnPointerDown;
        button.PointerUp += OnPointerUp;
    }

    protected override void OnHidden() => HeldDirection = 0;

    private void OnPointerDown(Button button) => HeldDirection = Owner.Tag switch
    {
        Tags.MoveLeftButton => -1,
        Tags.MoveRightButton => 1,
        _ => 0,
    };

    private void OnPointerUp(Button button) => HeldDirection = 0;
}
