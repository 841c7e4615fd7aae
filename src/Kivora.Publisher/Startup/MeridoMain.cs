using System.Collections;

namespace Merido.MeridoCore;

/// <summary>The kit's start: its plug-ins run one after another over the first frames.</summary>
public static class MeridoMain
{
    public static event EventHandler? OnInitComplete
    {
        add => State.Instance.Completed += value;
        remove => State.Instance.Completed -= value;
    }

    public static ExecState InitState => State.Instance.InitState;

    public static bool InitComplete => InitState == ExecState.Succeed;

    /// <summary>Begins the start, unless it is under way or has succeeded.</summary>
    public static void Init()
    {
        if (ExecStates.CanStart(InitState))
            MGameObj.Instance.Run(
                new SequenceWrap(InitIEnumerator(), _ => State.Instance.InitState = ExecState.Failed)
            );
    }

    private static IEnumerator InitIEnumerator()
    {
        var state = State.Instance;
        state.InitState = ExecState.Processing;
        foreach (var plugIn in MGenerics.GetInstances<IMInit>())
            yield return plugIn.Init();
        state.InitState = ExecState.Succeed;
        // A listener's fault is not a failed start.
        Log.Guard(state.RaiseCompleted);
    }

    private sealed class State : MSingleton<State>
    {
        public volatile ExecState InitState;

        public event EventHandler? Completed;

        public void RaiseCompleted() => Completed?.Invoke(null, EventArgs.Empty);
    }
}
