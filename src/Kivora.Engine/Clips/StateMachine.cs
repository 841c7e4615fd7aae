namespace Kivora.Engine;

/// <summary>
/// A player whose clips are states, entered by name, by a bool or by a trigger. A state that has ended holds its last
/// pose unless <see cref="Then"/> leads on. Deactivating the node clears the bools.
/// </summary>
/// <example><code>pot.Add(new StateMachine().Idle(simmer).When("IsPouring", pour).Then(pour, simmer));</code></example>
/// <param name="states">States that only <see cref="ClipPlayer.Play(string, Action)"/> enters.</param>
public sealed class StateMachine(params IEnumerable<Clip> states) : ClipPlayer(states)
{
    private readonly Dictionary<string, Clip> bools = [];
    private readonly Dictionary<string, Clip> triggers = [];
    private readonly HashSet<string> raised = [];
    private Clip? idle;

    /// <summary>The state that is entered on activation, and when the current state's bool is cleared.</summary>
    public StateMachine Idle(Clip state)
    {
        idle = Add(state);
        if (IsRunning && !IsPlaying)
            Play(state);
        return this;
    }

    /// <summary>Declares a bool. Its state is entered, from any other, when it becomes true.</summary>
    public StateMachine When(string parameter, Clip state)
    {
        bools[parameter] = Add(state);
        return this;
    }

    /// <summary>Declares a trigger, which starts its state anew each time.</summary>
    public StateMachine OnTrigger(string parameter, Clip state)
    {
        triggers[parameter] = Add(state);
        return this;
    }

    /// <summary>Leads from the end of one state into another.</summary>
    public StateMachine Then(Clip state, Clip next)
    {
        Add(state);
        Add(next);
        Completed.Bind(ended =>
        {
            if (ended == state && Current == state && Node.IsLive && (state.Loops || !IsPlaying))
                Play(next);
        });
        return this;
    }

    public bool HasBool(string parameter) => bools.ContainsKey(parameter);

    public bool HasTrigger(string parameter) => triggers.ContainsKey(parameter);

    public bool GetBool(string parameter) => raised.Contains(parameter);

    public void SetBool(string parameter, bool value)
    {
        var state = StateOf(bools, parameter);
        if (value && raised.Add(parameter))
            Play(state);
        else if (!value && raised.Remove(parameter) && Current == state)
            Leave(state);
    }

    public void SetTrigger(string parameter)
    {
        var state = StateOf(triggers, parameter);
        Begin(state, 0, state.Loops, null);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (idle is not null && !IsPlaying && Time == 0)
            Play(idle);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!Node.IsLive)
            raised.Clear();
    }

    private void Leave(Clip state)
    {
        Stop();
        state.Rest();
        if (idle is not null)
            Play(idle);
    }

    private Clip StateOf(Dictionary<string, Clip> parameters, string name) =>
        parameters.GetValueOrDefault(name)
        ?? throw new KeyNotFoundException(
            $"{this} has no such parameter \"{name}\", only: {string.Join(", ", parameters.Keys)}."
        );
}
