/*
 * Replaces the old pot with one that can be picked, and ends the level when enough has been poured
 * into the cup. The base class counts the pouring time and calls ShowProgress on its ticks, then
 * Finish, which goes straight to EndStep.
 */
namespace Kivora.Veltor.TeaMaker;

/// <summary>The tea is poured into the cup, which wins the level.</summary>
public sealed class Step6New : PouringStep
{
    public required Node _goSmoke;
    public required Node _goCup;

    /// <summary>The pot as it stood on the tray, which the one that can be picked replaces.</summary>
    public required Node _goOldKettle;
    public required SpriteRenderer _srOldTable;
    public required SpriteRenderer _srNewTable;
    public required SpriteRenderer _srWater;
    public required Collider _pourCollider;

    public override void InitStep()
    {
        base.InitStep();
        Withhold(_kettle);
        _kettle.Node.Hide();
        _srNewTable.Alpha = _srWater.Alpha = 0;
        _pourCollider.SwitchOff();
    }

    public override void StartStep()
    {
        base.StartStep();
        _kettle.Node.Show();
        _goOldKettle.Hide();
        _srOldTable.FadeTo(0, 0.5f);
        // The steps are chained: the new table fades in, the pot arrives and is offered, and only
        // then do the cup and its pour collider appear.
        _srNewTable
            .FadeTo(1, 0.5f)
            .Then(() =>
                BringIn(_kettle, _tfShowPos, 0.5f, Ease.OutQuad).Then(_goCup.Show).Then(_pourCollider.SwitchOn)
            );
    }

    public override void EndStep()
    {
        base.EndStep();
        LevelManager.Instance.WinLevel(5);
        _pourCollider.SwitchOff();
    }

    protected override void ShowSmoke() => _goSmoke.Show();

    protected override void ShowProgress()
    {
        base.ShowProgress();
        // The fade lasts as long as one tick, so each ends about when the next begins.
        _srWater.FadeTo(Poured, 0.1f);
    }

    protected override void Finish() => EndStep();
}
