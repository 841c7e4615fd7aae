/*
 * Lets one piece of meat be pushed out once: the remover's head calls RemoveMeat, and the step
 * counts OnTaken.
 */
using Kivora.LevelUtilities;

namespace Kivora.CrabLevel.Step1;

/// <summary>The meat in a leg, which the remover pushes out of its top.</summary>
public sealed class CrabMeat : LevelObject<ObjectType>
{
    public const float Rise = 1.2f;
    public const float RiseTime = 1.5f;

    public EventList OnTaken { get; } = new();

    private Collider _boxCollider2D => field ??= Node.Require<Collider>();

    public override void SetInteractable(bool canInteractable) => _boxCollider2D.Enabled = canInteractable;

    public void RemoveMeat(Action onCompleted)
    {
        ESound.CrabLevel_PushMeat.Play();
        Node.MoveBy(new(0, Rise), RiseTime).Then(onCompleted);
        SetInteractable(false);
        // Raised as the rise starts, not when it ends; the step's two-second wait after the eighth
        // meat outlasts RiseTime, so the last rise is seen whole.
        OnTaken.Raise();
    }

    protected override void OnDisable() => ESound.CrabLevel_PushMeat.Stop();
}
