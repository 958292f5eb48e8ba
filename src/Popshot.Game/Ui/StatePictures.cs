using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;

namespace Popshot.Game.Ui;

/// <summary>A control's picture for each of its states; a state without its own shows the normal one.</summary>
public sealed record StatePictures(Picture Normal, Picture? Hover, Picture? Pressed, Picture? Disabled)
{
    /// <summary>Whether the state has a picture of its own, so it needs no tint to show.</summary>
    public bool Has(ControlState state) => state switch
    {
        ControlState.Hovered or ControlState.Focused => Hover is not null,
        ControlState.Pressed => Pressed is not null,
        ControlState.Disabled => Disabled is not null,
        _ => true,
    };

    public Picture For(ControlState state) => state switch
    {
        ControlState.Hovered or ControlState.Focused => Hover ?? Normal,
        ControlState.Pressed => Pressed ?? Normal,
        ControlState.Disabled => Disabled ?? Normal,
        _ => Normal,
    };
}
