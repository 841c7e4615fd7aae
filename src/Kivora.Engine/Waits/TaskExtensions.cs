namespace Kivora.Engine;

public static class TaskExtensions
{
    /// <summary>Lets a task run on by itself. An exception in it is reported; a cancellation is not.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException) { }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
