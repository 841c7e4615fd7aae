/*
 * Runs the drying in two halves. Raking lowers the Progress of a filled scratch surface, which
 * OnUpdate samples once a second. When little enough is left, CheckDoneRake takes the rake away,
 * swaps the surface for a picture of the fresh tea and fades that into the dried one under the
 * sun. The last fade ends the step.
 */
namespace Kivora.Veltor.TeaMaker;

/// <summary>The drying: the leaves are raked out over the tray, and then the sun shrinks them.</summary>
public sealed class Step2 : TeaStep
{
    private const float MostLeftBare = 0.05f;

    public required Collider _teaCollider;
    public required Node _goGatheringTime;
    public required Node _goDryerTime;
    public required Node _goClock;
    public required Node _goTea;
    public required Node _goTeaSmall;
    public required ScratchSurface _teaScratch;
    public required Rake _rake;
    public required Node _tfShowPos;
    public required Node _tfHidePos;
    public required Node _tfClockLong;
    public required SpriteRenderer _srOldTea;
    public required SpriteRenderer _srNewTea;
    public required SpriteRenderer _srSun;
    public required SpriteRenderer _srRake;

    private bool _isDoneRake;
    private float _nextTimer;
    private float _progress;
    private bool _scratched;

    public override void InitStep()
    {
        base.InitStep();
        _goDryerTime.Active = _goTea.Active = _goClock.Active = _srOldTea.Node.Active = false;
        _teaCollider.SwitchOff();
        Withhold(_rake, _tfHidePos);
        _srNewTea.Alpha = _srSun.Alpha = 0;
    }

    public override void StartStep()
    {
        base.StartStep();
        _isDoneRake = false;
        StartRoutine(SetUpScratch());
        _goGatheringTime.Hide();
        _goDryerTime.Show();
        // The tray's collider comes on only when the rake has arrived, so that its way in does not
        // rake.
        BringIn(_rake, _tfShowPos).Then(_teaCollider.SwitchOn);
        InitSound();
    }

    public override void EndStep()
    {
        base.EndStep();
        _rake.Node.Hide();
        _teaCollider.SwitchOff();
        ESound.lt_sunray.Stop();
    }

    public void InitSound() => _teaScratch.Node.Get<ScratchDetect>()?.SetScratchSound(ESound.lt_giatra);

    public void CheckDoneRake()
    {
        if (!_isDoneRake || !IsPlaying)
            return;
        stepState = StepState.Done;
        _rake.SetInteractable(false);
        _srRake.FadeTo(0, 1);
        _goTea.Active = _goTeaSmall.Active = false;
        _srOldTea.Node.Active = _goClock.Active = true;

        _tfClockLong.RotateBy(-360, 4).Then(_goClock.Hide);
        _srSun.FadeTo(0.7f, 0.5f);
        ESound.lt_sunray.Play();
        _srOldTea.Node.ScaleTo(0.85f, 1).Delayed(0.5f);
        _srNewTea.FadeTo(1, 1.2f).Delayed(2);
        // This chain sets the length: 2.5 s of waiting, 1 s of fading and 0.5 s for the sun make 4
        // s, the same as the clock's full turn.
        _srOldTea.FadeTo(0, 1).Delayed(2.5f).Then(() => _srSun.FadeTo(0, 0.5f).Then(EndStep));
    }

    protected override void OnUpdate()
    {
        if (_isDoneRake || !IsPlaying || Time.Elapsed < _nextTimer)
            return;
        _nextTimer = Time.Elapsed + 1;
        _progress = _teaScratch.Progress;
        // A zero read before anything else does not count as finished: readings of 0, 0.4 and 0.04
        // give false, false and true.
        _scratched |= _progress != 0;
        _isDoneRake = _scratched && _progress <= MostLeftBare;
        // The last stroke may have ended up to a second ago, so no release can be waited for.
        CheckDoneRake();
    }

    /// <summary>
    /// Covers being switched off in mid-drying, before EndStep could stop the sound.
    /// </summary>
    protected override void OnDisable() => ESound.lt_sunray.Stop();

    private IEnumerable<Wait> SetUpScratch()
    {
        _goTea.Show();
        // The surface is drawn ten orders lower until it is filled; the two changes must match, or
        // its order would drift.
        _teaScratch.Picture.SortingOrder -= 10;
        yield return Wait.Seconds(0.2f);
        _teaScratch.Fill();
        _teaScratch.Picture.SortingOrder += 10;
    }
}
