using System.Diagnostics.CodeAnalysis;

namespace Popshot.Engine.Core;

/// <summary>
/// What the game adds to one world beyond its objects: its services, its controllers and the state they
/// share, one entry for each type. The world clears it when it is disposed, and each entry's release
/// runs then, so nothing the game kept outlives its world.
/// </summary>
public sealed class WorldRegistry
{
    private readonly Dictionary<Type, object> _entries = [];
    private readonly Dictionary<Type, Action> _releases = [];

    /// <summary>How many entries the registry holds.</summary>
    public int Count => _entries.Count;

    /// <summary>
    /// Enters <paramref name="value"/> as this world's <typeparamref name="T"/>, in place of any before it.
    /// <paramref name="release"/>, when given, runs as the world ends, to let go of what points at the entry from outside the world.
    /// </summary>
    public void Set<T>(T value, Action? release = null)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(value);
        _entries[typeof(T)] = value;
        if (release is null)
            _releases.Remove(typeof(T));
        else
            _releases[typeof(T)] = release;
    }

    /// <summary>This world's <typeparamref name="T"/>; it must have been entered.</summary>
    public T Get<T>()
        where T : class =>
        TryGet<T>(out var value) ? value : throw new InvalidOperationException($"this world has no {typeof(T).Name}");

    public bool TryGet<T>([NotNullWhen(true)] out T? value)
        where T : class
    {
        if (_entries.TryGetValue(typeof(T), out var entry))
        {
            value = (T)entry;
            return true;
        }

        value = null;
        return false;
    }

    /// <summary>This world's <typeparamref name="T"/>, made new on first use.</summary>
    public T GetOrAdd<T>()
        where T : class, new()
    {
        if (TryGet<T>(out var value))
            return value;
        value = new T();
        _entries[typeof(T)] = value;
        return value;
    }

    /// <summary>Runs every release and drops every entry.</summary>
    internal void Clear()
    {
        var releases = new List<Action>(_releases.Values);
        _releases.Clear();
        _entries.Clear();
        foreach (var release in releases)
            release();
    }
}
