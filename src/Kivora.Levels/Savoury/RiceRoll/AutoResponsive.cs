/// <summary>Shrinks its object on a screen taller than the one it was laid out for, so that it keeps within the width.</summary>
public sealed class AutoResponsive : Component
{
    /// <summary>Height over width of the screen the object was laid out for.</summary>
    public float standardResolution = 16f / 9;

    protected override void OnCreate() =>
        Node.Scale3 = Scaled(Node.Scale3, Screen.Size.Y / Screen.Size.X, standardResolution);

    /// <summary>The scale for a screen of this height over width; a screen no taller than the standard changes nothing.</summary>
    public static Vector3 Scaled(Vector3 scale, float ratio, float standardResolution)
    {
        var factor = standardResolution / ratio;
        return factor < 1 ? new(scale.X * factor, scale.Y * factor, 1) : scale;
    }
}
