using Fivefold.Engine.Nodes;

namespace Fivefold.Engine.Animation;

/// <summary>
/// Plays one named state at a time while its node is active. A state is a function from progress to a pose, and
/// states switch at once, with no transition in between. The first state added is the one that it starts in.
/// </summary>
public sealed class Animator
{
    private readonly Node _owner;
    private readonly Dictionary<string, AnimatorState> _states = [];
    private readonly Dictionary<string, string> _triggers = [];
    private readonly Dictionary<string, (string WhenTrue, string WhenFalse)> _switches = [];
    private readonly Dictionary<string, int> _values = [];
    private AnimatorState? _current;

    public Animator(Node owner)
    {
        _owner = owner;
        owner.Updated += Advance;
    }

    public string? CurrentState => _current?.Name;

    /// <summary>The time in the current state as a multiple of its length. It runs on past 1.</summary>
    public float NormalizedTime { get; private set; }

    /// <summary>Adds a state, which the trigger of the same name plays.</summary>
    public Animator Add(AnimatorState state)
    {
        _states.Add(state.Name, state);
        if (_current is null)
        {
            Play(state.Name);
        }

        return this;
    }

    /// <inheritdoc cref="Add(AnimatorState)"/>
    public Animator Add(string name, float seconds, Action<float>? pose = null) =>
        Add(new AnimatorState(name, seconds, pose));

    /// <summary>Lets a trigger play a state of another name.</summary>
    public Animator OnTrigger(string trigger, string state)
    {
        _triggers[trigger] = state;
        return this;
    }

    /// <summary>Lets a flag choose between two states.</summary>
    public Animator OnBool(string flag, string whenTrue, string whenFalse)
    {
        _switches[flag] = (whenTrue, whenFalse);
        return this;
    }

    public void SetTrigger(string trigger) => Play(_triggers.GetValueOrDefault(trigger, trigger));

    /// <summary>Plays the flag's state for this value, unless that one is playing already.</summary>
    public void SetBool(string flag, bool value)
    {
        SetInteger(flag, value ? 1 : 0);
        if (_switches.TryGetValue(flag, out var states) && (value ? states.WhenTrue : states.WhenFalse) is var state
            && state != CurrentState)
        {
            Play(state);
        }
    }

    public bool GetBool(string flag) => GetInteger(flag) != 0;

    /// <summary>Stores a number for the poses to read.</summary>
    public void SetInteger(string name, int value) => _values[name] = value;

    public int GetInteger(string name) => _values.GetValueOrDefault(name);

    /// <summary>Enters a state and shows its pose at once.</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        _current = _states.GetValueOrDefault(state)
            ?? throw new ArgumentException($"The animator of {_owner.Name} has no state {state}.", nameof(state));
        NormalizedTime = normalizedTime;
        _current.Show(normalizedTime);
    }

    /// <summary>Whether the named state, or with no name any state, is current and has run its length.</summary>
    public bool HasFinished(string? state = null) => NormalizedTime > 1 && (state is null || state == CurrentState);

    /// <summary>Waits for <see cref="HasFinished"/>; destroying the node cancels the wait.</summary>
    public async Task WaitForEnd(string? state = null, CancellationToken token = default)
    {
        using var either = CancellationTokenSource.CreateLinkedTokenSource(token, _owner.Lifetime);
        await GameEngine.Current.Frames.WaitUntil(() => HasFinished(state), either.Token);
    }

    /// <summary>Enters a state and waits until it has run its length.</summary>
    public Task PlayToEnd(string state, CancellationToken token = default)
    {
        Play(state);
        return WaitForEnd(state, token);
    }

    private void Advance(float deltaTime)
    {
        // The next state follows a frame late, so that whoever waits for this one's end gets to see it.
        if (_current?.Next is { } next && NormalizedTime > 1)
        {
            Play(next);
        }

        if (_current is { } state)
        {
            var before = NormalizedTime;
            NormalizedTime += deltaTime / Math.Max(state.Seconds, 1e-3f);
            state.Run(before, NormalizedTime);
        }
    }
}
