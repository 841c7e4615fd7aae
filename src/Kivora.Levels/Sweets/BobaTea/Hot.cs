namespace Kivora.Veltor;

/// <summary>Marks something hot to the touch. It does nothing by itself.</summary>
public sealed class Hot : Component
{
    protected override void OnStart() { }

    protected override void OnUpdate() { }
}
