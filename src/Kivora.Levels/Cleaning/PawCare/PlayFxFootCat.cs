namespace Kivora.FootCat;

/// <summary>Twinkles when the tool tagged for it comes in.</summary>
public sealed class PlayFxFootCat : Component
{
    public const string FxTag = "FootCat/Fx";

    public required Particles _fxBlink;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag == FxTag)
            _fxBlink.Play();
    }
}
