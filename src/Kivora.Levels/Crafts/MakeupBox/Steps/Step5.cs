/*
 * Brings in a soap bottle to be dragged to its target, then swaps it for an animated one while the
 * drop grows. Control runs from StartStep through BringBottle to HandleWhenSoapBottleOnPosition
 * and Pour, which ends the step. Step8 shares BringBottle and Pour.
 */
namespace Kivora.Veltor.Level2;

/// <summary>The soap bottle is taken to the box, where it pours a drop of soap.</summary>
public class Step5 : MakeupStep
{
    public required DragToPosition _soapBottle;
    public required Node _goAnimSoapBottle;
    public required Node _goHighlight;
    public required Node _tfSoapDrop;
    public required Node _tfShowPos;
    public required Node _tfHidePos;

    public override void InitStep()
    {
        base.InitStep();
        Park(_soapBottle, _tfHidePos);
        _goAnimSoapBottle.Hide();
        _tfSoapDrop.Scale = Vector2.Zero;
        _goHighlight.Hide();
    }

    public override void StartStep()
    {
        base.StartStep();
        BringBottle();
    }

    protected void BringBottle() =>
        Move(_soapBottle.Node, _tfShowPos)
            .Then(() =>
            {
                _soapBottle.SetLimit(true);
                _soapBottle.SetInteractable(true);
                _soapBottle.SetNewFallbackPosition(_tfShowPos.Position3);
                _goHighlight.Show();
            });

    public virtual void HandleWhenSoapBottleOnPosition()
    {
        ESound.drop.Play();
        Pour();
    }

    protected void Pour()
    {
        _soapBottle.Node.Hide();
        _goHighlight.Hide();
        _goAnimSoapBottle.Show();
        ESound.lhtd_Soap_Drop.Play();
        // The steps are chained: the drop grows to full scale, then the animated bottle moves off,
        // and only then does EndStep run.
        _tfSoapDrop.ScaleTo(1, 1).Then(() => Move(_goAnimSoapBottle, _tfHidePos).Then(EndStep));
    }
}
