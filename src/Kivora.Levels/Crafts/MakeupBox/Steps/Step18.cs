/*
 * Reuses the plate counting of Step4 in the other direction: the plates move in, are dragged to
 * their places in the box, and the third one wins the level. StartStep lets the base set up first
 * and then replaces its listeners and mode. OnDragDone, inherited, calls the EndStep override
 * here, which starts the win and the sparkle and leaves base.EndStep until the sparkle is over.
 */
namespace Kivora.Veltor.Level2;

/// <summary>The clean plates come back and are fitted into the box; the third one wins the level.</summary>
public sealed class Step18 : Step4
{
    private const float WinDelay = 3;
    private const float Celebration = 2;

    public required Node _tfLeftDestination;
    public required Node _tfRightDestination;
    public required Node _tfExtraDestination;
    public required Node _tfLeftShowPos;
    public required Node _tfRightShowPos;
    public required Node _tfExtraShowPos;
    public required Node _tfBG;
    public required Particles _fxBlinkBlink;

    private bool _won;

    public override void InitStep()
    {
        base.InitStep();
        _fxBlinkBlink.Node.Hide();
    }

    public override void StartStep()
    {
        base.StartStep();
        SetCamera(0, 0.5f);
        _tfBG.LocalPosition = new(0, 0.5f);
        // base.StartStep has just made the plates draggable, so they are locked again until they
        // have arrived.
        Array.ForEach(Plates, static plate => plate.SetInteractable(false));
        SetColliders(false);
        foreach (var plate in Plates)
        {
            // The base has already added OnDragDone. Without this clearing, each plate would count
            // twice and the second plate would bring the count past 3.
            plate.ClearDoneAction();
            plate.AddDoneEvent(OnDragDone);
            plate.AddDoneEvent(PlaySoundAttach);
            plate.DisableFlyOut();
            plate.SetMode(false);
        }
        Arrive(_leftDrag, _tfLeftShowPos, _tfLeftDestination);
        Arrive(_extraDrag, _tfExtraShowPos, _tfExtraDestination);
        // The three moves start together, and the end of the right plate's move unlocks all the
        // plates.
        Arrive(_rightDrag, _tfRightShowPos, _tfRightDestination)
            .Then(() =>
            {
                Array.ForEach(Plates, static plate => plate.SetInteractable(true));
                SetColliders(true);
            });
    }

    public void PlaySoundAttach()
    {
        ESound.drop.Play();
        ESound.lhtd_Attach_Base.Play();
    }

    public override void EndStep()
    {
        // Keeps a repeated call from winning the level or starting the sparkle again.
        if (_won)
            return;
        _won = true;
        LevelManager.Instance.WinLevel(WinDelay);
        ESound.blink.Play();
        _fxBlinkBlink.Node.Show();
        _fxBlinkBlink.Play();
        // A move to the node's own position changes nothing on screen; it serves as a timer of
        // length Celebration. The step may be gone by its end, hence the IsLive check.
        _fxBlinkBlink
            .Node.MoveTo(_fxBlinkBlink.Node.Position, Celebration)
            .Then(() =>
            {
                if (Node.IsLive)
                    base.EndStep();
            });
    }

    protected override void OnDisable()
    {
        if (_fxBlinkBlink.Exists() && _fxBlinkBlink.Node.Active)
            _fxBlinkBlink.Node.Hide();
    }

    private Tween Arrive(DraggableBasePlate plate, Node show, Node place) =>
        Move(plate.Node, show)
            .Then(() =>
            {
                plate.SetNewFallbackPosition(show.Position3);
                plate.UpdateDestination(place);
            });
}
