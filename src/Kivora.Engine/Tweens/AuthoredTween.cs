namespace Kivora.Engine;

/// <summary>A tween that the layout describes and that code plays, pauses and rewinds.</summary>
public sealed class AuthoredTween(Func<Node, Tween> describe) : Component
{
    /// <summary>Tells it from the other authored tweens of its node.</summary>
    public string Id { get; init; } = "";

    /// <summary>Plays from the start whenever it is enabled.</summary>
    public bool AutoPlay { get; init; }

    public EventList Completed { get; } = new();

    /// <summary>Made on first use, and kept so that it always starts from the same values.</summary>
    public Tween Tween =>
        field is { IsActive: true } ? field : field = describe(Node).OwnedBy(this).Keep().Then(Completed.Raise).Pause();

    public void Play() => Tween.Play();

    /// <summary>Plays the authored tweens of this node that have an id.</summary>
    public void Play(string id)
    {
        foreach (var authored in Node.GetAll<AuthoredTween>().Where(authored => authored.Id == id))
            authored.Play();
    }

    public void Pause() => Tween.Pause();

    public void Rewind() => Tween.Rewind();

    public void Restart() => Tween.Restart();

    protected override void OnEnable()
    {
        if (AutoPlay)
            Restart();
    }
}
