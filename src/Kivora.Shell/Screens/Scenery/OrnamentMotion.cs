namespace Kivora.UI;

/// <summary>A sheet asks for one by a sprite's name: <c>sway-1</c>, <c>drift-2</c>.</summary>
internal enum OrnamentMotion
{
    Sway,
    Drift,
    Float,
    Twinkle,
    Spin,
}
