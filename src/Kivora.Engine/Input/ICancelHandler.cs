namespace Kivora.Engine;

public interface ICancelHandler : IPointerHandler
{
    /// <summary>Another node took the press over, so no release will come.</summary>
    void OnPointerCancel();
}
