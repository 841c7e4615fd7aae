namespace Kivora.Engine;

internal interface ITrack
{
    void Apply(float time);

    /// <summary>Puts back the value that the layout gave.</summary>
    void Rest();
}
