/*
 * Puts the closed case in place, opens it on a swipe and ends once each earbud in the list has
 * been counted. OnSwipe hands this step to the earbuds and makes them interactive; CheckEndStep
 * does the counting.
 */
using Brask;

namespace Brindle.LevelCleanAirpod;

/// <summary>The case is swiped open and both earbuds are drawn out of it.</summary>
public sealed class StepPickAirpods : ConditionStep
{
    private const float ParkingX = 6;

    public required Node _phase1;
    public required Node _phase2;
    public required Node _airpods;
    public required Node _groupAirpods;
    public List<AirpodDraggable> _airpodsList = [];

    private int _count;
    private Vector3 _defaultPos;

    public bool IsOpen { get; private set; }

    public override void StartStep()
    {
        _phase1.Active = false;
        _phase2.Active = true;
        _airpods.Active = true;
        _phase2.LocalPosition3 = _defaultPos;
        base.StartStep();
    }

    public void OnSwipe()
    {
        // Opens once, and only in this step's turn; a second swipe would repeat the sound and
        // reset the earbuds' start positions.
        if (IsOpen || StepState != StepState.Playing)
            return;
        IsOpen = true;
        AudioManager.Instance.PlaySound(ESound.CleanAirPod_Open);
        _airpods.Active = false;
        _groupAirpods.Active = true;
        foreach (var airpod in _airpodsList)
        {
            airpod._stepPickAirpods = this;
            airpod.ResetStartPosition();
            airpod.SetInteractable(true);
        }
    }

    public void CheckEndStep()
    {
        // To be called once per earbud: with two in the list, the first call makes the count 1 and
        // the second ends the step.
        if (++_count == _airpodsList.Count)
            EndStep();
    }

    protected override void OnCreate()
    {
        // Stored before parking, since StartStep puts the case back here in one jump, without a
        // slide.
        _defaultPos = _phase2.LocalPosition3;
        _phase2.LocalPosition = _phase2.LocalPosition with { X = ParkingX };
        _airpods.Active = false;
    }
}
