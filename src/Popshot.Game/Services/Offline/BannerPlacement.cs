using Popshot.Engine.Core;
using Popshot.Game.Common;

namespace Popshot.Game.Services.Offline;

/// <summary>
/// Keeps the banner off the gallery, whose pictures and sounds take the whole window, and off the
/// level editor, whose tools lie along the bottom; everywhere else it stays in its strip.
/// </summary>
internal sealed class BannerPlacement : Behaviour
{
    protected override void OnCreated()
    {
        World.Scenes.Changed += Follow;
        Follow(World.Scenes.Current);
    }

    protected override void OnDestroyed() => World.Scenes.Changed -= Follow;

    private void Follow(string scene) => Owner.SetShown(scene is not (SceneNames.Gallery or SceneNames.Editor));
}
