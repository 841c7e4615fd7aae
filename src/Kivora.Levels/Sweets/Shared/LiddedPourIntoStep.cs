namespace Kivora.Pouring;

/// <summary>A pour whose bottle has to be opened first: a tap on its lid, or a press on the shut bottle, opens it.</summary>
public abstract class LiddedPourIntoStep : PourIntoStep
{
    public required Button _button;

    protected abstract override LiddedHoldToPour Pourer { get; }

    public override void StartStep()
    {
        _button.OnClick.Add(ClickClid);
        Pourer._openOnPress = ClickClid;
        Pourer.SetTilt(true);
        base.StartStep();
    }

    public void ClickClid()
    {
        _button.OnClick.Remove(ClickClid);
        Pourer._openOnPress = null;
        Pourer.Open(_button.Node);
    }
}
