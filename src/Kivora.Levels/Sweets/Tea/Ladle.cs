namespace Kivora.Veltor.TeaMaker;

/// <summary>Stirs the leaves, and knocks against the pan now and then.</summary>
public sealed class Ladle : FencedTool
{
    /// <summary>The name of the colliders that turn the leaves.</summary>
    public const string BowlName = "ladle";

    private float _nextTime;

    public void PlaySoundBoong()
    {
        if (Time.Elapsed <= _nextTime)
            return;
        _nextTime = Time.Elapsed + Dice.Range(1f, 3f);
        ESound.lt_khichamvochao.Play();
        Feedback.Vibrate(150, 100);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Node.IsWithin(Node))
            PlaySoundBoong();
    }
}
