namespace Kivora.Pouring;

/// <summary>A pour whose bottle has to be opened first, by a tap on its lid.</summary>
public abstract class LiddedPourIntoStep : PourIntoStep
{
    public required Button _button;

    protected abstract override LiddedHoldToPour Pourer { get; }

    public override void StartStep()
    {
        _button.OnClick.Add(ClickClid);
        Pourer.SetTilt(true);
        base.StartStep();
    }

    public void ClickClid()
    {
        _button.OnClick.Remove(ClickClid);
        Pourer.Open(_button.Node);
    }
}
