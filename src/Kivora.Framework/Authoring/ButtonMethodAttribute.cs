namespace Framework;

/// <summary>Asks an authoring tool to show the method as a button.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ButtonMethodAttribute(EDrawOrder drawOrder = EDrawOrder.AfterInspector) : Attribute
{
    public readonly EDrawOrder drawOrder = drawOrder;
}
