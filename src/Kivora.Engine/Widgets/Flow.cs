namespace Kivora.Engine;

public enum Flow
{
    /// <summary>Rows, a new one whenever the next child would cross the right edge.</summary>
    Wrap,
    Row,
    Column,
}
