namespace Kivora.Easter.MakingCakeLevel;

/// <summary>The ball of dough on the board, which the rolling pin flattens for as long as it rolls over it.</summary>
public sealed class Dough : Component
{
    /// <summary>Seconds of rolling that flatten it.</summary>
    public float _rollTime = 2.5f;
    public required Node _goBall;
    public required Node _goRolled;

    private float rolled;
    private bool isDone;

    public EventList OnRollingDone { get; } = new();

    public float Progress => rolled;

    public void DoRolling()
    {
        if (isDone)
            return;
        rolled = MathF.Min(1, rolled + Time.Delta / _rollTime);
        if (!ESound.RureDore_RollDough.IsPlaying)
            ESound.RureDore_RollDough.Play();
        _goBall.Scale = new(1 + 0.9f * rolled, 1 - 0.6f * rolled);
        _goRolled.Show();
        _goRolled.Sprite.Alpha = rolled * rolled;
        if (rolled < 1)
            return;
        isDone = true;
        _goBall.Hide();
        _goRolled.PunchScale(0.06f, 0.3f);
        OnRollingDone.Raise();
    }

    public void StopRolling() => ESound.RureDore_RollDough.Stop();

    protected override void OnDestroy() => StopRolling();
}
