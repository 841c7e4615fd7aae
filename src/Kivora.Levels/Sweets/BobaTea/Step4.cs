/*
 * Runs the scooping, with the spoon keeping track of its load. The step brings the spoon in and
 * opens the two zones; Step4Spoon reports the leaves reaching the sock through OnCondition, after
 * which the spoon leaves and the step ends.
 */
using Kivora.Veltor.TeaMaker;

namespace Kivora.Veltor.BobaTea;

/// <summary>One spoonful of leaves goes from the jar into the sock.</summary>
public sealed class Step4 : TeaStep
{
    public required Step4Spoon _spoon;
    public required Node _tfShowPos;
    public required Node _tfHidePos;
    public required Node _goTeaOnCup;
    public required Collider _teaBottleCollider;
    public required Collider _teaCupCollider;
    public required SpriteRenderer _srTeaPot;

    public override void InitStep()
    {
        base.InitStep();
        SetColliders(false);
        _goTeaOnCup.Hide();
        Withhold(_spoon, _tfHidePos);
        _srTeaPot.Alpha = 0;
    }

    public override void StartStep()
    {
        base.StartStep();
        _srTeaPot.FadeTo(1, 0.5f);
        _spoon
            .Node.MoveTo(_tfShowPos, 1, Ease.Linear)
            .Then(() =>
            {
                // The zones stay off until the spoon has arrived, so that its way in cannot count
                // as a scoop.
                SetColliders(true);
                Offer(_spoon);
            });
    }

    public void OnCondition()
    {
        _spoon.SetInteractable(false);
        _goTeaOnCup.Show();
        _spoon.Node.MoveTo(_tfHidePos, 1, Ease.Linear).Delayed(1).Then(EndStep);
    }

    public override void EndStep()
    {
        base.EndStep();
        // Switched off again so that later tools and movements meet no active zones.
        SetColliders(false);
    }

    private void SetColliders(bool enabled) => _teaBottleCollider.Enabled = _teaCupCollider.Enabled = enabled;
}
