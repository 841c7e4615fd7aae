namespace Tramble;

/// <summary>Fits its picture to the width of the view before the first frame, keeping its proportions.</summary>
public sealed class ScaleToFullWidth : Component
{
    protected override void OnStart()
    {
        if (Node.Get<SpriteRenderer>() is not { } image)
            return;
        var camera = Camera.Main;
        var width = 2 * camera.Size * Screen.Width / Screen.Height;
        var drawn = image.Bounds.Size.X;
        if (drawn <= 0)
            return;
        // The same factor both ways: a picture that is not square stays as it was drawn.
        Node.Scale *= width / drawn;
    }
}
