namespace Kivora.Look;

/// <summary>A button with a text on it.</summary>
public sealed class PillButton : Button
{
    public required Label Caption { get; init; }
}
