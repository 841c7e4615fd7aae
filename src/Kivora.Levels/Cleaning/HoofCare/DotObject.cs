namespace Brindle.HorseShoe;

/// <summary>A spot on the hoof that tells which tool reached it: the razor finds the first, the pliers the second.</summary>
public sealed class DotObject : Component
{
    public const string RazorTag = "HorseShoe/Razor";
    public const string PliersTag = "HorseShoe/Pliers";

    /// <summary>The razor's spot; the other is the pliers'.</summary>
    public bool _dot1;

    public EventList OnTriggerRazor { get; } = new();
    public EventList OnTriggerPliers { get; } = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag == RazorTag && _dot1)
            OnTriggerRazor.Raise();
        if (other.Node.Tag == PliersTag && !_dot1)
            OnTriggerPliers.Raise();
    }
}
