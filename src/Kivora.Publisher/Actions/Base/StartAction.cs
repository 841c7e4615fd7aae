namespace Merido.MeridoCore.Scripts.Utils.MActions;

public abstract class StartAction : MAction, IStartAction
{
    private volatile Exception? exception;
    private volatile bool isDone;

    public override Exception? Exception => exception;
    public override bool Done => isDone;

    public override bool CanInvoke() => true;

    /// <summary>Runs the work and keeps its failure, if any.</summary>
    protected bool Attempt(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception failure)
        {
            exception = failure;
            return false;
        }
    }

    protected void MarkDone() => isDone = true;
}
