/*
 * Turns trigger contacts into rolling passes: entering a Dough remembers it, and leaving that same
 * dough reports one pass to it. The dough counts the passes and decides when it is done, so the
 * pin keeps no progress.
 */
using Kivora.LevelUtilities;

namespace Kivora.RureDoreLevel.Step2;

/// <summary>The rolling pin. One pass is its way onto the dough and off it again.</summary>
public sealed class RollingPin : LevelObject<ObjectType>
{
    private Dough? _doughInteractWith;

    private Draggable _draggable => field ??= Node.Require<Draggable>();

    public override void SetActive(bool isActive) => Node.Active = isActive;

    public override void SetInteractable(bool canInteractable) => _draggable.SetInteractable(canInteractable);

    protected override void OnEnable() => _draggable.OnPickUp += OnPick;

    protected override void OnDisable()
    {
        _draggable.OnPickUp -= OnPick;
        ESound.RureDore_RollDough.Stop();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<Dough>() is not { } dough)
            return;
        _doughInteractWith = dough;
        // Coming back while the sound still plays lets it run on instead of starting it again.
        if (!ESound.RureDore_RollDough.IsPlaying)
            ESound.RureDore_RollDough.Play();
        Feedback.VibrateLoop();
    }

    protected override void OnTriggerExit(Collider other)
    {
        Feedback.StopVibrate();
        // A pass needs an entry and an exit on the same dough, so other colliders add nothing.
        if (_doughInteractWith is not { } dough || other.Node != dough.Node)
            return;
        dough.OnRollRollingPin();
        _doughInteractWith = null;
    }

    private static void OnPick() => Feedback.Vibrate();
}
