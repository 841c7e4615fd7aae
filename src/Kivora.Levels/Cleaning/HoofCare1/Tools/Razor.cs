namespace Brindle.HorseShoe;

/// <summary>The hoof knife. Where it first reaches the hidden stone, the stone shows for the pliers.</summary>
public sealed class Razor : Component
{
    public required ScratchSurface _scratchCardInput;
    public Vector2 _offsetSpray;
    public required DotObject _dot1Object;
    public required DotObject _dot2Object;

    public void OnTriggerDot()
    {
        _dot1Object.Node.Active = false;
        _dot2Object.Node.Active = true;
    }

    protected override void OnStart()
    {
        _scratchCardInput.BrushOffset = _offsetSpray;
        _dot1Object.OnTriggerRazor.Add(this, OnTriggerDot);
    }
}
