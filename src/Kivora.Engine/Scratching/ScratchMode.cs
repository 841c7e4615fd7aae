namespace Kivora.Engine;

public enum ScratchMode
{
    /// <summary>Strokes rub the picture away, and the progress rises to 1.</summary>
    Erase,

    /// <summary>Strokes paint the picture back, and the progress falls to 0.</summary>
    Restore,
}
