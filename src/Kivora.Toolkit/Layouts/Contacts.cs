namespace Kivora.Toolkit;

/// <summary>
/// Passes on what the collider of its node touches, so that a tool hears of its working end's contacts without a class
/// of its own for that end.
/// </summary>
public sealed class Contacts : Component
{
    public EventList<Collider> Entered { get; } = new();
    public EventList<Collider> Left { get; } = new();

    protected override void OnTriggerEnter(Collider other) => Entered.Raise(other);

    protected override void OnTriggerExit(Collider other) => Left.Raise(other);
}
