namespace Kivora.Veltor.IceCream1;

/// <summary>One cut: a piece of the sheet before it, the two pieces after it, and the line to cut along.</summary>
public sealed class SubStep5 : Component
{
    public required Node _goBeforePlate;
    public required Node _goAfterPlate1;
    public required Node _goAfterPlate2;
    public required Node _goHighlight;
    public required Node TfStart;
    public required Node TfEnd;

    public void ShowHighlight(bool show) => _goHighlight.Active = show;

    public void ShowResult()
    {
        _goBeforePlate.Hide();
        _goAfterPlate1.Show();
        _goAfterPlate2.Show();
    }

    protected override void OnCreate()
    {
        _goAfterPlate1.Hide();
        _goAfterPlate2.Hide();
        _goHighlight.Hide();
    }
}
