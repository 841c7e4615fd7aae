/// <summary>A probe for debugging taps: it logs a press, and whether its own collider is the one under the pointer.</summary>
public sealed class CheckClick : Component, IPressHandler
{
    public void OnPointerPress()
    {
        Log.Error("============click");
        if (Physics.OverlapPoint(Pointer.WorldPosition) is { } hit && hit == Node.Get<Collider>())
            Log.Error("================= click COLLIDER");
    }
}
