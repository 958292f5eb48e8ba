using Popshot.Engine.Core;

namespace Popshot.Engine.Scenes;

/// <summary>
/// The scenes of the game by name. A load requested during a frame takes effect near its end: after the
/// timed sequences, before end-of-frame destruction and drawing. Then every object that does not survive
/// scene changes is removed, the new scene is built (each new object's creation moment runs as it is
/// added, all of them before any first frame), and <see cref="Changed"/> is raised with the new name.
/// Within a frame the new scene's first-frame steps follow at once, so it is never drawn before they ran.
/// Timed sequences of surviving objects keep running across the change.
/// </summary>
public sealed class SceneDirector
{
    private readonly World _world;
    private readonly Dictionary<string, Action<World>> _builders = new(StringComparer.Ordinal);
    private string? _pending;

    internal SceneDirector(World world) => _world = world;

    /// <summary>The name of the scene loaded last; empty before the first load.</summary>
    public string Current { get; private set; } = "";

    /// <summary>Raised after each scene change, with the name of the scene just loaded.</summary>
    public event Action<string>? Changed;

    public bool Exists(string name) => _builders.ContainsKey(name);

    public IEnumerable<string> Names => _builders.Keys;

    public void Register(string name, Action<World> build)
    {
        if (!_builders.TryAdd(name, build))
            throw new InvalidOperationException($"scene \"{name}\" is already registered");
    }

    /// <summary>Asks for the scene to replace the current one at the end of this frame.</summary>
    public void Load(string name)
    {
        if (!_builders.ContainsKey(name))
            throw new KeyNotFoundException($"no scene named \"{name}\"");
        _pending = name;
    }

    public void Reload() => Load(Current);

    /// <summary>Replaces the current scene at once; for hosts and tests, outside a running frame.</summary>
    public void LoadNow(string name)
    {
        Load(name);
        ApplyPending();
    }

    /// <summary>Makes the requested change, if any; true when a scene was built.</summary>
    internal bool ApplyPending()
    {
        if (_pending is not { } name)
            return false;
        _pending = null;
        _world.ClearScene();
        Current = name;
        _builders[name](_world);
        Changed?.Invoke(name);
        return true;
    }
}
