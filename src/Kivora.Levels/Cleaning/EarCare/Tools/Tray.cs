using Brask;

namespace Level3.EarTreatment;

/// <summary>The jewellery dish. An earring that reaches it is laid in its slot.</summary>
public sealed class Tray : Detectable
{
    public const string TrayTag = "EarTreatment/Tray";

    public override void InvokeTransformDetected(Node detector)
    {
        base.InvokeTransformDetected(detector);
        detector.Get<Earring>()?.OnPlaced();
    }
}
