namespace Framework;

/// <summary>A pooled splash whose emitters take the colour of what splashed.</summary>
public sealed class ColoredParticleSystem : PoolElement
{
    public required List<Particles> splash_PSList;

    /// <summary>Colours the particles to come; those in flight keep theirs.</summary>
    public void SetColor(Color inputColor)
    {
        foreach (var emitter in splash_PSList)
            emitter.Style = emitter.Style with { Colors = [inputColor] };
    }
}
