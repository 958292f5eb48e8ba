using Popshot.Content.Art;

namespace Popshot.Game.Content.Scenes;

/// <summary>A ball's speed flags, carried down its whole tree: the children of a heavy ball are heavy too.</summary>
internal readonly record struct BallVariant(bool Heavy, bool Fast, bool Ultrafast)
{
    public BallLook Look => Ultrafast ? BallLook.Ultrafast : Fast ? BallLook.Fast : Heavy ? BallLook.Heavy : BallLook.Plain;
}
