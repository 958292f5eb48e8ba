using Popshot.Engine.Core;
using Popshot.Engine.Input;

namespace Popshot.Game.Autoplay;

/// <summary>A player model: it answers the game's input polls with its own key presses, looking at the world it plays in.</summary>
public interface IFieldPlayer : IInputSource
{
    /// <summary>The world it plays in; set once the world exists.</summary>
    World? World { get; set; }
}
