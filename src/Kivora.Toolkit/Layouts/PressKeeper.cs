namespace Kivora.Toolkit;

/// <summary>
/// Gives a press that is still held back to its tool when the tool can be picked again, so that a tool which a step
/// took from the hand (to dip it into a bowl, say) goes on working in the press that brought it.
/// </summary>
internal sealed class PressKeeper(ITool tool) : Component
{
    private bool couldPick;

    private Collider? Picked => tool is PointerTool pointerTool ? pointerTool._collider2d : Node.Get<Collider>();

    protected override void OnLateUpdate()
    {
        var canPick = Picked is { Enabled: true } && tool is Component { Enabled: true };
        if (canPick && !couldPick && IsStillInHand())
            foreach (var handler in Node.GetAll<IPressHandler>())
                if (handler is Component { IsRunning: true })
                    handler.OnPointerPress();
        couldPick = canPick;
    }

    // A tool that a step sent home, away from the finger, stays there.
    private bool IsStillInHand() =>
        Pointer.IsPressed
        && !Pointer.WentDown
        && Pointer.Target == Node
        && !tool.IsHeld
        && Picture.BoundsOf(Node).Grown(HitAreas.SmallestAcross).Contains(Pointer.WorldPosition);
}
