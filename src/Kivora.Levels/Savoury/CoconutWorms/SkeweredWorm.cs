namespace Kivora.CoconutWormLevel;

/// <summary>A place for one worm on a skewer, and the worm drawn there once it is pushed on.</summary>
public sealed class SkeweredWorm : Component
{
    public required Node imgWorm;
    private bool _isSkewered;

    public bool IsSkewered => _isSkewered;
    public Node ImageWorm => imgWorm;

    public void SetSkeweredWorm()
    {
        _isSkewered = true;
        imgWorm.Show();
    }
}
