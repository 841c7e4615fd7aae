using System.Runtime.CompilerServices;

namespace Kivora.Engine;

/// <summary>A wait with an owner, which is what can be awaited.</summary>
public readonly struct OwnedWait(SceneObject owner, Wait wait) : INotifyCompletion
{
    public bool IsCompleted => false;

    public OwnedWait GetAwaiter() => this;

    public void OnCompleted(Action continuation) => Game.Current.Waits.Add(owner, wait, continuation);

    public void GetResult() { }
}
