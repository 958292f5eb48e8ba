using Popshot.Engine.Audio;
using Popshot.Engine.Input;
using Popshot.Engine.Platform;
using Popshot.Engine.Timing;

namespace Popshot.Engine.Core;

/// <summary>The devices a world runs on: real ones on the desktop, recording ones headless.</summary>
public sealed record Devices(
    IClock Clock,
    IInputSource Input,
    IAudioOutput Audio,
    ISystemServices System,
    IRandomSource Random,
    IGameWindow? Window = null);
