namespace Merido.MeridoCore.Scripts.Utils.MActions;

/// <summary>An action that can be scheduled. Each frame one queued action is looked at and, if due, run on the pool.</summary>
public abstract class MAction : IMAction
{
    public static MQueue<MAction> ActionQueue => PublisherKit.Current.Shared<MQueue<MAction>>();

    public abstract Exception? Exception { get; }
    public abstract bool Done { get; }

    public static void InitMAction() => MGameObj.OnUpdate += Dispatch;

    public virtual void Schedule() => ActionQueue.Enqueue(this);

    public virtual void Cancel() => ActionQueue.Remove(this);

    public abstract void Invoke();

    public abstract bool CanInvoke();

    private static void Dispatch(object? sender, EventArgs args)
    {
        var queue = ActionQueue;
        if (!queue.TryDequeue(out var action))
            return;
        if (action.CanInvoke())
            PublisherKit.Current.Work.RunOnPool(action.Invoke);
        else
            queue.Enqueue(action);
    }
}
