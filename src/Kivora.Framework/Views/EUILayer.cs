namespace Framework;

/// <summary>The layers of the interface, from the lowest up.</summary>
public enum EUILayer
{
    Screen = 0,
    Popup = 1,
    AlwaysOnTop = 2,
}
