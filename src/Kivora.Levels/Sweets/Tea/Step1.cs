/*
 * Runs the harvest from scissors events and a per-frame update. While the scissors are cutting,
 * OnUpdate carries the basket along beneath them and drops a leaf at each interval; a leaf that
 * comes near enough to the basket calls OnLeafGathered, which shows one more of the hidden basket
 * leaves. When none is left hidden, the scissors fade and the step ends.
 */
namespace Kivora.Veltor.TeaMaker;

/// <summary>The harvest: leaves fall from the scissors until the basket is full.</summary>
public sealed class Step1 : TeaStep
{
    private const float LeafInterval = 0.3f;

    public required TeaScissors _teaScissors;
    public required Node _tfShowPos;
    public required Node _tfHidePos;
    public required Node _goGatheringTime;
    public required TeaGatherer _teaGatherer;

    /// <summary>Makes a new leaf to fall.</summary>
    public required Func<GatheredLeaf> _fallLeaf;

    /// <summary>The leaves in the basket, each hidden until one is caught.</summary>
    public required GatheredLeaf[] _gatheredLeaves;
    public required SpriteRenderer _srScissors1;
    public required SpriteRenderer _srScissors2;
    public Vector2 _offset = new(0, -1.5f);

    private bool _isGathering;
    private float _cutLeafTime;

    public override void InitStep()
    {
        base.InitStep();
        _goGatheringTime.Hide();
        Withhold(_teaScissors, _tfHidePos);
        foreach (var leaf in _gatheredLeaves)
            leaf.Node.Hide();
    }

    public override void StartStep()
    {
        base.StartStep();
        _goGatheringTime.Show();
        BringIn(_teaScissors, _tfShowPos);
    }

    public void OnScissorsCut() => _isGathering = true;

    public void OnScissorsStop()
    {
        _isGathering = false;
        _teaGatherer.BackToPosition();
    }

    /// <summary>
    /// Control is withheld during the half-second slide home, so the scissors cannot be grabbed on
    /// the way.
    /// </summary>
    public void ScissorsBack()
    {
        Withhold(_teaScissors);
        _teaScissors
            .Node.MoveTo(_tfShowPos, 0.5f, Ease.Linear)
            .Then(() =>
            {
                // A leaf that was still falling may have filled the basket.
                if (IsPlaying)
                    Offer(_teaScissors);
            });
    }

    public void OnLeafGathered()
    {
        // A leaf landing after the basket is full finds nothing to show, and the IsPlaying test
        // then keeps the ending from running twice.
        NextHiddenLeaf()?.Node.Show();
        if (NextHiddenLeaf() is not null || !IsPlaying)
            return;
        stepState = StepState.Done;
        _teaScissors.SetInteractable(false);
        _srScissors1.FadeTo(0, 1);
        _srScissors2.FadeTo(0, 1).Then(EndStep);
    }

    protected override void OnUpdate()
    {
        if (!_isGathering)
            return;
        _teaGatherer.Node.Position = _teaScissors.Node.Position + _offset;
        // The deadline outlasts a break in the cutting, so going in and out of the tree cannot
        // drop leaves any faster.
        if (Time.Elapsed <= _cutLeafTime)
            return;
        _cutLeafTime = Time.Elapsed + LeafInterval;
        var leaf = _fallLeaf();
        leaf.SetGatherer(_teaGatherer.Node);
        leaf.Node.Position = _teaScissors.Node.Position;
        leaf.FallDown(OnLeafGathered);
    }

    /// <summary>
    /// Finds the first inactive leaf in array order, or null once the basket is full.
    /// </summary>
    private GatheredLeaf? NextHiddenLeaf() => Array.Find(_gatheredLeaves, static leaf => !leaf.Node.Active);
}
