/*
 * Two actions of the player drive this step: taking the sock, then pouring the milk. OnCondition
 * sends the sock off to _tfHidePos and calls BringInJug when it has arrived; OnMilkCondition then
 * starts the pour through PourIn. The overridden properties give the shared JugStep its jug, pour
 * point, sound and pictures, and Finish leads to EndStep.
 */
namespace Kivora.Veltor.BobaTea;

/// <summary>The brewed sock is lifted out, and milk is poured into the tea.</summary>
public sealed class Step6 : JugStep
{
    public required Milk _milk;
    public required Node _goHandTutorial;
    public required Node _goWetTea;
    public required Node _goSockWithTea;
    public required Node _tfAnimMilk;
    public required SpriteRenderer _srTea;
    public required SpriteRenderer _srMilkTea1;
    public required SpriteRenderer _srMilkTea2;
    public required SpriteRenderer _srMilkTea3;
    public required SpriteRenderer _srMilk;

    /// <summary>The sock to lift.</summary>
    public required DraggableItem _touchCheck;

    protected override Kettle Jug => _milk;
    protected override Node PourPoint => _tfAnimMilk;
    protected override ESound PourSound => ESound.ltt_step8_rot_sua;
    protected override IReadOnlyList<SpriteRenderer> InAndOut => [_srMilkTea1, _srMilkTea2];
    protected override SpriteRenderer Final => _srMilkTea3;

    public override void InitStep()
    {
        base.InitStep();
        _goHandTutorial.Hide();
        _goSockWithTea.Hide();
        _touchCheck.SetInteractable(false);
        // Made transparent, not hidden, so their nodes stay active and a change of alpha is enough
        // to show them.
        _srMilkTea1.Alpha = _srMilkTea2.Alpha = _srMilkTea3.Alpha = 0;
    }

    public override void StartStep()
    {
        base.StartStep();
        _goHandTutorial.Show();
        _touchCheck.SetInteractable(true);
    }

    /// <summary>The sock is taken.</summary>
    public void OnCondition()
    {
        Feedback.Vibrate(150, 100);
        ESound.ltt_step7_lay_mang_ra.Play();
        _touchCheck.SetInteractable(false);
        _goHandTutorial.Hide();
        _goWetTea.Hide();
        _goSockWithTea.Show();
        // The jug is brought in from the callback, so it enters only after the sock's one-second
        // flight is over.
        _goSockWithTea
            .MoveTo(_tfHidePos, 1, Ease.InBack)
            .Then(() =>
            {
                _goSockWithTea.Hide();
                BringInJug();
            });
    }

    public void OnMilkCondition() => PourIn();

    public override void EndStep()
    {
        base.EndStep();
        // _srMilkTea3, the Final picture, is left out here, so the cup still shows milk tea after
        // the step.
        _milk.Node.Hide();
        _srTea.Node.Hide();
        _srMilkTea1.Node.Hide();
        _srMilkTea2.Node.Hide();
    }

    protected override void FirstActions() => _srTea.FadeTo(0, 0.75f);

    protected override void Finish() => _srMilk.FadeTo(0, 1).Then(EndStep);
}
