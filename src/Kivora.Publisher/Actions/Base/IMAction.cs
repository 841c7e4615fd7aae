namespace Merido.MeridoCore.Scripts.Utils.MActions;

/// <summary>A piece of background work. It never throws: it ends <see cref="Done"/> or with an <see cref="Exception"/>.</summary>
public interface IMAction
{
    Exception? Exception { get; }
    bool Done { get; }
    void Schedule();
    void Cancel();
    void Invoke();
    bool CanInvoke();
}

public interface IMAction<out T> : IMAction
{
    T? Result { get; }
}
