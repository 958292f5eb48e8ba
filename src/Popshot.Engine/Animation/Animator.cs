using Popshot.Engine.Core;

namespace Popshot.Engine.Animation;

/// <summary>
/// Plays named states on its object: slides and fades of screen panels. It runs on real time, so
/// overlays animate while the game is frozen, unless it is set to follow game time.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, AnimationState> _states = new(StringComparer.Ordinal);
    private AnimationState? _playing;

    // Summed in double: sixty float frame times add up to a hair under a second.
    private double _elapsed;
    private long _startedInFrame = -1;

    public string? Current => _playing?.Name;

    /// <summary>Whether the states advance with game (scaled) time rather than real time.</summary>
    public bool OnGameTime { get; init; }

    public bool IsPlaying => _playing is not null && (float)_elapsed < _playing.Duration;

    public Animator Add(AnimationState state)
    {
        _states.Add(state.Name, state);
        return this;
    }

    /// <summary>
    /// Starts the state from its beginning and shows its first pose at once; it moves on from the next
    /// frame, so a state takes as many frames whichever moment of the frame started it.
    /// </summary>
    public void Play(string name)
    {
        if (!_states.TryGetValue(name, out var state))
            throw new KeyNotFoundException($"\"{Owner.Name}\" has no animation state \"{name}\"");
        _playing = state;
        _elapsed = 0;
        _startedInFrame = Owner.IsInWorld ? World.Time.Frame : -1;
        Apply();
    }

    protected internal override void OnFrame()
    {
        if (!IsPlaying || _startedInFrame == Time.Frame)
            return;
        _elapsed += OnGameTime ? Time.Delta : Time.UnscaledDelta;
        Apply();
    }

    private void Apply()
    {
        var state = _playing!;
        float t = state.Duration <= 0 ? 1 : Math.Clamp((float)_elapsed / state.Duration, 0, 1);
        t = state.Easing switch
        {
            Easing.EaseOut => 1 - (1 - t) * (1 - t),
            Easing.EaseInOut => t * t * (3 - 2 * t),
            _ => t,
        };
        foreach (var track in state.Tracks)
            track.Apply(Owner, t);
    }
}
