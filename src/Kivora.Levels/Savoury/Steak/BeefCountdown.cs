namespace Brindle.LevelSteak;

/// <summary>A ring over a cooking steak that empties as its time runs out, and then goes.</summary>
public sealed class BeefCountdown : Component
{
    public required Image _fillImage;
    public float _countdownTime = Beef.CookTime;

    private float left;

    protected override void OnEnable()
    {
        left = _countdownTime;
        _fillImage.FillAmount = 1;
    }

    protected override void OnUpdate()
    {
        if (left <= 0)
        {
            Node.Hide();
            return;
        }
        left -= Time.Delta;
        _fillImage.FillAmount = Math.Max(left, 0) / _countdownTime;
    }
}
