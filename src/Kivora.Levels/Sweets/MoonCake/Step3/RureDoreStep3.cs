/*
 * Leads the shaping step through cutting, filling, pressing and the end. CutCompleted brings in
 * the filling bowls; the last OnPutFilling sends the pieces to their places and then brings the
 * mould; the last OnMolded ends the step. Both counts are compared with the number of pieces,
 * which works because a DoughPart raises each event only once.
 */
using Kivora.LevelUtilities;

namespace Kivora.RureDoreLevel.Step3;

/// <summary>The shaping: the strip is cut into six pieces, each is wrapped round a filling and pressed in the mould.</summary>
public sealed class RureDoreStep3 : Step
{
    public enum ESubStep
    {
        CutDough,
        PutFillings,
        MoldCake,
        End,
    }

    public required CutDoughController _cutDoughController;
    public required Node[] _doughTransformMovings;
    public required DoughPart[] _doughParts;
    public required FillingBowl[] _fillingBowls;
    public required CakeMold _cakeMold;

    private int _doughCompleteCount;
    private int _moldedCakeCount;

    public override void StartStep()
    {
        base.StartStep();
        Node.Show();
        StartCutDoughSubStep();
    }

    /// <summary>
    /// Enters a phase directly. It neither runs the earlier phases nor touches the counters; the
    /// normal run goes from event to event and does not pass through here.
    /// </summary>
    public void ChangeState(ESubStep subStep)
    {
        switch (subStep)
        {
            case ESubStep.CutDough:
                StartCutDoughSubStep();
                break;
            case ESubStep.PutFillings:
                StartPutFillingsSubStep();
                break;
            case ESubStep.MoldCake:
                StartMoldCakeSubStep();
                break;
            case ESubStep.End:
                StartEndStep();
                break;
        }
    }

    /// <summary>
    /// Adds the same handlers that OnDisable removes, so that switching the step off and on does
    /// not make one piece count twice.
    /// </summary>
    protected override void OnEnable()
    {
        _cutDoughController.CutCompleted.Add(OnCutDoughCompleted);
        foreach (var piece in _doughParts)
        {
            piece.OnPutFilling.Add(OnFillDough);
            piece.OnMolded.Add(OnMoldedCake);
        }
    }

    protected override void OnDisable()
    {
        _cutDoughController.CutCompleted.Remove(OnCutDoughCompleted);
        foreach (var piece in _doughParts)
        {
            piece.OnPutFilling.Remove(OnFillDough);
            piece.OnMolded.Remove(OnMoldedCake);
        }
    }

    private void StartCutDoughSubStep()
    {
        CameraController.Instance.Camera.ZoomTo(this, 15, 0.5f);
        _cutDoughController.StartCutDough();
    }

    private void OnCutDoughCompleted() => StartPutFillingsSubStep();

    private void StartPutFillingsSubStep()
    {
        CameraController.Instance.Camera.ZoomTo(this, 12, 0.5f);
        foreach (var piece in _doughParts)
            piece.SetActive(true);
        foreach (var bowl in _fillingBowls)
            LevelObjectAnimationHelper.PlayFlyInAnimation(bowl, MoveDirection.Left, 15, 0.8f);
    }

    private void OnFillDough()
    {
        // With six pieces, the first five events only raise the count and the sixth moves on.
        _doughCompleteCount++;
        if (_doughCompleteCount == _doughParts.Length)
            OnFillAllDough();
    }

    private void OnFillAllDough()
    {
        // Each bowl is switched off only after its slide, which would otherwise not be seen.
        foreach (var bowl in _fillingBowls)
            bowl.Node.MoveBy(new(10, 0), 0.5f).Then(() => bowl.SetActive(false));
        // Shared by the callbacks below, so that the mould comes once, after the last piece has
        // arrived. Zip pairs only up to the shorter array, so there must be at least as many
        // pieces as places, or the count never reaches its goal.
        var arrived = 0;
        foreach (var (piece, place) in _doughParts.Zip(_doughTransformMovings))
            piece
                .Node.MoveTo(place, 0.5f)
                .Then(() =>
                {
                    if (++arrived == _doughTransformMovings.Length)
                        StartMoldCakeSubStep();
                });
    }

    private void StartMoldCakeSubStep() =>
        LevelObjectAnimationHelper.PlayFlyInAnimation(_cakeMold, MoveDirection.Up, 10, 0.8f);

    private void OnMoldedCake()
    {
        _moldedCakeCount++;
        Feedback.Vibrate();
        // An exact match, so the fade and the end start once, on the last piece.
        if (_moldedCakeCount != _doughParts.Length)
            return;
        LevelObjectAnimationHelper.FadeAway(_cakeMold, _cakeMold._spriteRenderer, 0.8f);
        StartEndStep();
    }

    private void StartEndStep() => StartRoutine(End());

    private IEnumerable<Wait> End()
    {
        // The first second covers the mould's 0.8 second fade, and the second one the fly-out of
        // the pieces, so both are over before the node is hidden.
        yield return Wait.Seconds(1);
        foreach (var piece in _doughParts)
            LevelObjectAnimationHelper.PlayFlyOutAnimation(piece, MoveDirection.Down, 20, 0.8f);
        yield return Wait.Seconds(1);
        Node.Hide();
        EndStep();
    }
}
