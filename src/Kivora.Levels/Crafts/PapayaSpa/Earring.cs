namespace Kivora.Level.Papaya;

/// <summary>An earring, the last touch: either of the pair may go on first.</summary>
public sealed class Earring : EquippableItem
{
    private static readonly int[] Turns = [3, 4];

    public required Node _guideAnimGo;

    protected override IReadOnlyList<int> Slots => Turns;

    public override void OnStartDrag()
    {
        base.OnStartDrag();
        _guideAnimGo.Show();
    }

    public override void OnDrop()
    {
        base.OnDrop();
        _guideAnimGo.Hide();
    }
}
