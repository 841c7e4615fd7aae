/*
 * Brings in the kettle, lets the base class time the pouring, then swaps the kettle for a lid to
 * be placed. OnPour in the base calls ShowSmoke at each burst and Finish once enough has been
 * poured. Finish offers the lid, and OnLid ends the step half a second after it is placed.
 */
namespace Kivora.Veltor.TeaMaker;

/// <summary>Hot water goes into the pot, and the lid on it.</summary>
public sealed class Step5New : PouringStep
{
    public required Particles _fxSmokeBig;
    public required Particles _fxSmokeSmall;
    public required TeaPotLid _teaPodLid;
    public required SpriteRenderer _srKettle;
    public required SpriteRenderer _srKettleWater;
    public required SpriteRenderer _srPotLid;

    /// <summary>The lid as it sits on the pot.</summary>
    public required Node _goTeaPotLid;
    public required Collider _colliderPourPos;

    public override void InitStep()
    {
        base.InitStep();
        _fxSmokeBig.Node.Active = _fxSmokeSmall.Node.Active = _teaPodLid.Node.Active = _goTeaPotLid.Active = false;
        Withhold(_kettle);
        Withhold(_teaPodLid);
        _colliderPourPos.SwitchOff();
        _srPotLid.Alpha = 0;
    }

    public override void StartStep()
    {
        base.StartStep();
        BringIn(_kettle, _tfShowPos, 0.5f, Ease.OutQuad).Then(_colliderPourPos.SwitchOn);
    }

    public override void EndStep()
    {
        base.EndStep();
        _colliderPourPos.SwitchOff();
        _kettle.Node.Active = _teaPodLid.Node.Active = false;
    }

    public void OnLid()
    {
        ESound.drop.Play();
        _teaPodLid.SetInteractable(false);
        // The dragged lid gives way to the fixed one on the pot, and the big steam to the small.
        _teaPodLid.Node.Active = _fxSmokeBig.Node.Active = false;
        _goTeaPotLid.Active = _fxSmokeSmall.Node.Active = true;
        _fxSmokeSmall.Play();
        After(0.5f, EndStep);
    }

    protected override void ShowSmoke()
    {
        // Each new burst of pouring comes through here, so steam that is already showing is left
        // to run on.
        if (_fxSmokeBig.Node.Active)
            return;
        _fxSmokeBig.Node.Show();
        _fxSmokeBig.Play();
    }

    protected override void Finish()
    {
        _srKettleWater.FadeTo(0, 0.5f);
        _srKettle
            .FadeTo(0, 0.5f)
            .Then(() =>
            {
                // Ends the pour, whose sound would otherwise outlast the kettle.
                _colliderPourPos.SwitchOff();
                // The node is shown while its sprite still has alpha 0, so the lid fades in from
                // nothing and can be picked only when fully visible.
                _teaPodLid.Node.Show();
                _srPotLid.FadeTo(1, 0.5f).Then(() => Offer(_teaPodLid));
            });
    }
}
