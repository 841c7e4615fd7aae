/*
 * Brews the tea, using the pour sequence of JugStep. StartStep brings in the kettle, its placement
 * reaches PourIn through OnCondition, and the base class then calls the overrides here in turn:
 * OnSwelled, FirstActions, the pictures, and Finish, which leads to EndStep.
 */
namespace Kivora.Veltor.BobaTea;

/// <summary>Hot water is poured over the sock, which swells and browns as the tea brews.</summary>
public sealed class Step5 : JugStep
{
    public required Kettle _kettle;
    public required Node _tfAnimKettle;
    public required Node _tfCup;
    public required Node _goTeaBottle;
    public required Node _goDrySock;
    public required Node _goWetSock;
    public required Node _goSmoke;
    public required SpriteRenderer _srSugar;
    public required SpriteRenderer _srTea1;
    public required SpriteRenderer _srTea2;
    public required SpriteRenderer _srTea3;
    public required SpriteRenderer _srKettle;

    protected override Kettle Jug => _kettle;
    protected override Node PourPoint => _tfAnimKettle;
    /// <summary>
    /// The dry sock swells instead of the kettle, from the 0.92 set by the layout to 1.
    /// </summary>
    protected override Node ScaleTarget => _goDrySock;
    protected override ESound PourSound => ESound.ltt_step6_rot_nuoc;
    /// <summary>
    /// These two come and go while the last one stays: they start at 0 and 0.75 seconds, and Final
    /// follows at 1.5.
    /// </summary>
    protected override IReadOnlyList<SpriteRenderer> InAndOut => [_srTea1, _srTea2];
    protected override SpriteRenderer Final => _srTea3;

    public override void InitStep()
    {
        base.InitStep();
        _goWetSock.Hide();
        _goSmoke.Hide();
        _srSugar.Alpha = 1;
        _srTea1.Alpha = _srTea2.Alpha = _srTea3.Alpha = 0;
    }

    public override void StartStep()
    {
        base.StartStep();
        if (_goTeaBottle.Get<SpriteRenderer>() is { Sprite: not null } bottle)
            bottle.FadeTo(0, 0.5f);
        BringInJug();
    }

    public void OnCondition() => PourIn();

    public override void EndStep()
    {
        base.EndStep();
        _kettle.Node.Hide();
        _srSugar.Node.Hide();
        _srTea1.Node.Hide();
        _srTea2.Node.Hide();
    }

    protected override void OnSwelled()
    {
        // Swapped only when the swelling is done.
        _goWetSock.Show();
        _goDrySock.Hide();
    }

    protected override void FirstActions()
    {
        _goSmoke.Show();
        _srSugar.FadeTo(0, 0.75f);
    }

    protected override void Finish()
    {
        // The fade's end closes the step, while the cup slides back to the middle over the same
        // second.
        _srKettle.FadeTo(0, 1).Then(EndStep);
        _tfCup.MoveXTo(0, 1);
    }
}
