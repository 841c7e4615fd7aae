/*
 * StartStep swaps _goMakeTea for _goResult and brings the jug in at once; OnCondition then starts
 * the pour through PourIn. The overrides supply JugStep with the jug, its sound and the tea
 * pictures, and swap dry boba for wet. Finish moves the jug away and ends the step, while a state
 * handler, bound only while the component is enabled, silences the pour.
 */
namespace Kivora.Veltor.BobaTea;

/// <summary>The shaken milk tea is poured over the boba, and a straw goes in.</summary>
public sealed class Step8 : JugStep
{
    public required Milk _milkTea;
    public required Node _tfAnimKettle;
    public required Node _goDryBoba;
    public required Node _goWetBoba;
    public required Node _goMakeTea;
    public required Node _goResult;
    public required SpriteRenderer _srTea1;
    public required SpriteRenderer _srTea2;
    public required SpriteRenderer _srTea3;
    public required SpriteRenderer _srTea4;
    public required SpriteRenderer _srStraw;
    public required SpriteRenderer _srMilkTea;

    protected override Kettle Jug => _milkTea;
    protected override Node PourPoint => _tfAnimKettle;
    protected override ESound PourSound => ESound.ltt_step11;
    protected override IReadOnlyList<SpriteRenderer> InAndOut => [_srTea1, _srTea2, _srTea3];
    protected override SpriteRenderer Final => _srTea4;

    public override void InitStep()
    {
        base.InitStep();
        _srTea1.Alpha = _srTea2.Alpha = _srTea3.Alpha = _srTea4.Alpha = _srStraw.Alpha = 0;
        _srMilkTea.Alpha = 1;
        _goDryBoba.Show();
        _goWetBoba.Hide();
        _goResult.Hide();
    }

    public override void StartStep()
    {
        base.StartStep();
        _goMakeTea.Hide();
        _goResult.Show();
        BringInJug();
    }

    public void OnCondition() => PourIn();

    public void HandleStateChange(ELevelState state)
    {
        // Leaving the Playing state in the middle of a pour would otherwise let its sound run on.
        if (state != ELevelState.Playing)
            AudioManager.Instance.StopSound(ESound.ltt_step11);
    }

    public override void EndStep()
    {
        base.EndStep();
        // _srTea4 is the Final picture and stays, so the filled cup remains visible for what
        // follows.
        _srTea1.Node.Hide();
        _srTea2.Node.Hide();
        _srTea3.Node.Hide();
    }

    protected override void OnEnable() => LevelManager.Instance.CurLevelState.OnValueChanged += HandleStateChange;

    protected override void OnDisable()
    {
        base.OnDisable();
        LevelManager.Instance.CurLevelState.OnValueChanged -= HandleStateChange;
    }

    protected override void FirstActions()
    {
        _goDryBoba.Hide();
        _goWetBoba.Show();
    }

    protected override void BeforeStopPour() => _srMilkTea.FadeTo(0, 0.5f);

    protected override void Finish()
    {
        // EndStep waits for the jug's one-second move; the straw's fade takes half a second beside
        // it, so it is done by then.
        _milkTea.Node.MoveTo(_tfHidePos, 1).Then(EndStep);
        _srStraw.FadeTo(1, 0.5f);
    }
}
