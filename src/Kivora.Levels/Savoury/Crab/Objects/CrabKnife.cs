/*
 * Ties a draggable knife to its blade head: picking it up tilts it and clears the head's
 * remembered meat, dropping it levels it and releases that meat. The drag handlers are attached
 * only while the component is enabled.
 */
using Kivora.LevelUtilities;

namespace Kivora.CrabLevel;

/// <summary>A knife that scrapes meat where its blade lies. It is tilted to work while it is held.</summary>
public abstract class CrabKnife<TType, THead, TMeat> : LevelObject<TType>
    where TType : struct, Enum
    where THead : BladeHead<TMeat>
    where TMeat : Component, IScrapedMeat
{
    private const float HeldAngle = -45;

    public required THead _head;

    private Draggable _draggable => field ??= Node.Require<Draggable>();

    public override void SetInteractable(bool canInteractable)
    {
        // Deactivating the head also runs its OnDisable, so meat still under the blade stops
        // taking the rubbing.
        _head.Node.Active = canInteractable;
        _draggable.SetInteractable(canInteractable);
    }

    protected override void OnEnable()
    {
        _draggable.OnPickUp += OnPickUp;
        _draggable.OnDrop += OnDrop;
    }

    protected override void OnDisable()
    {
        _draggable.OnPickUp -= OnPickUp;
        _draggable.OnDrop -= OnDrop;
    }

    private void OnPickUp()
    {
        Node.LocalAngle = HeldAngle;
        _head.OnPickUpKnife();
        Feedback.Vibrate();
    }

    private void OnDrop()
    {
        Node.LocalAngle = 0;
        _head.OnDropKnife();
    }
}
