using Popshot.Engine.Core;

namespace Popshot.Game.Field;

/// <summary>Marks a brick that keeps its x on the character's; the following itself is the brick's <see cref="BrickScript"/>.</summary>
public sealed class BrickFollow : Behaviour
{
}
