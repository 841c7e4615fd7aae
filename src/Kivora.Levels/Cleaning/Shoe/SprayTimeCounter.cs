namespace Brask.LevelShoe;

/// <summary>Counts the seconds of spraying still needed. Counting can stop and go on where it stopped.</summary>
public sealed class SprayTimeCounter : Component
{
    public float _duration = 3;
    public required Node _nextStep;

    private bool _isCounting;

    public void Count(bool value) => _isCounting = value;

    protected override void OnUpdate()
    {
        if (!_isCounting)
            return;
        _duration -= Time.Delta;
        if (_duration > 0)
            return;
        _isCounting = false;
        _nextStep.Show();
        Node.Hide();
    }
}
