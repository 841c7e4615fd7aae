namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>
/// A piping bag. It pipes only while its nozzle is held over a spot of its colour, and goes home when it is let go,
/// with the miss sound if it piped nothing.
/// </summary>
public sealed class PipingCreamDraggable : ItemDraggable
{
    public required Vector2 _cachedPos;

    /// <summary>Whether it has piped on a spot since it was picked.</summary>
    public bool HasPiped { get; internal set; }

    public override void OnPointerPress()
    {
        Node.KillTweens();
        HasPiped = false;
        base.OnPointerPress();
    }

    public override void OnPointerRelease()
    {
        var wasHeld = isDragging;
        base.OnPointerRelease();
        if (!wasHeld)
            return;
        if (!HasPiped && Refusal.IsInPlay)
        {
            ESound.Miss.Play();
            Node.LocalMoveTo(_cachedPos, Refusal.FlightTime);
        }
        else
            GoHome(_cachedPos);
    }

    /// <summary>The bag whose nozzle this is, if it is one.</summary>
    internal static PipingCreamDraggable? Holding(Node nozzle)
    {
        for (var node = nozzle.Parent; node is not null; node = node.Parent)
            if (node.Get<PipingCreamDraggable>() is { } bag)
                return bag;
        return null;
    }
}
