namespace Kivora.Toolkit;

/// <summary>
/// Gives a press that is still held back to its tool when the tool can be picked again, so that a tool which a step
/// took from the hand (to dip it into a bowl, say) goes on working in the press that brought it.
/// </summary>
internal sealed class PressKeeper(ITool tool) : Component
{
    private bool couldPick;

    // Set when the tool is sent home during the press that is down now: a refused or wrong pick does not come back
    // to the finger that still holds where the tool lies at home.
    private bool isSentHome;

    private Collider? Picked => tool is PointerTool pointerTool ? pointerTool._collider2d : Node.Get<Collider>();

    protected override void OnLateUpdate()
    {
        if (!Pointer.IsPressed)
        {
            isSentHome = false;
            Refusal.PressOver();
        }
        var canPick = Picked is { Enabled: true } && tool is Component { Enabled: true };
        if (canPick && !couldPick && !isSentHome && IsStillInHand())
        {
            // Given back here, the tool is carried from here: let go where it was given back, it is put down, not refused.
            Refusal.TakenUpHere();
            foreach (var handler in Node.GetAll<IPressHandler>())
                if (handler is Component { IsRunning: true })
                    handler.OnPointerPress();
        }
        couldPick = canPick;
    }

    /// <summary>Tells that the tool is on its way home, so that the press now held is not given back to it.</summary>
    public void SendHome() => isSentHome = Pointer.IsPressed;

    // A tool that a step sent home, away from the finger, stays there.
    private bool IsStillInHand() =>
        Pointer.IsPressed
        && !Pointer.WentDown
        && Pointer.Target == Node
        && !tool.IsHeld
        && Picture.BoundsOf(Node).Grown(HitAreas.SmallestAcross).Contains(Pointer.WorldPosition);
}
