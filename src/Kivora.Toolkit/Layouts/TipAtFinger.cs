namespace Kivora.Toolkit;

/// <summary>
/// Glides a picked tool until its working end sits just ahead of the finger, and keeps it there while the tool tilts,
/// so that it works where the player points and the finger does not hide it. Let go, it gets its own grip back.
/// </summary>
internal sealed class TipAtFinger(IGripped tool, Vector2 gap) : Component
{
    /// <summary>How long the picked tool takes to bring its working end to the finger.</summary>
    public const float GlideTime = 0.15f;

    /// <summary>From the finger to the working end, once the glide is over.</summary>
    public Vector2 Gap => gap;

    private float glide = 1;
    private Vector2 own;
    private bool wasHeld;

    protected override void OnUpdate()
    {
        var held = tool.IsHeld;
        if (held != wasHeld)
        {
            if (held)
                (own, glide) = (tool.Grip, 0);
            else
                tool.Grip = own;
        }
        wasHeld = held;
        var tip = tool.Node.Children.FirstOrDefault(static child => child.Name == ToolLayout.TipName) ?? tool.Node;
        if (!held || tip == tool.Node)
            return;
        glide = MathF.Min(1, glide + Time.Delta / GlideTime);
        var target = tool.Node.Position - tip.Position + gap;
        tool.Grip = Vector2.Lerp(own, target, Ease.OutQuad.At(glide));
    }
}
