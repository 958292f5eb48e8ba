using Popshot.Engine.Core;
using Popshot.Engine.Ui;

namespace Popshot.Game.Content.Scenes;

/// <summary>The level's panels and their controls, hidden until the level controller opens them.</summary>
internal sealed record PanelParts(
    GameObject Backdrop,
    GameObject Pause,
    GameObject Finished,
    GameObject Died,
    Label EndScore,
    Label WatchVideo,
    Button Resume,
    Button PauseRestart,
    Button PauseMap,
    Button PauseSettings,
    Button Next,
    Button FinishedRestart,
    Button FinishedMap,
    Button Watch,
    Button Quit,
    Label EarnedCoins,
    Label BestScore,
    GameObject NoVideo);
