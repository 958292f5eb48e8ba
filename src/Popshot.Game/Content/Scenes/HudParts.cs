using Popshot.Engine.Core;
using Popshot.Engine.Ui;

namespace Popshot.Game.Content.Scenes;

/// <summary>What the level controller shows and is pressed through during play.</summary>
internal sealed record HudParts(Label Lives, Label Score, Label Timer, Label Countdown, Button Pause, GameObject TimeUp);
