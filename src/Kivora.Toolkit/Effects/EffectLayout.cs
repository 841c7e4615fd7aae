namespace Kivora.Toolkit;

/// <summary>
/// Puts <see cref="Effects"/> in a scene, each on a child node of its own and above the level's sprites. A point is a
/// world point; without one the effect is at the node.
/// </summary>
public static class EffectLayout
{
    extension(Node node)
    {
        /// <summary>An emitter that runs from its <see cref="Particles.Play"/> to its <see cref="Particles.Stop"/>.</summary>
        /// <param name="playing">Runs whenever its node is active, without being asked.</param>
        public Particles AddEmitter(ParticleStyle style, Vector2? at = null, bool playing = false) =>
            Place(node, at, new(style) { PlayOnEnable = playing });

        /// <summary>An emitter that bursts once for each <see cref="Particles.Play"/>.</summary>
        /// <param name="playing">Bursts whenever its node is activated, without being asked.</param>
        public Particles AddBurst(ParticleStyle style, Vector2? at = null, bool playing = false) =>
            Place(node, at, new(style) { OneShot = true, PlayOnEnable = playing });

        /// <summary>Bursts now and leaves nothing behind. It goes with the node, so choose one that stays active.</summary>
        public void Burst(ParticleStyle style, Vector2? at = null)
        {
            if (node.IsLive)
                node.AddBurst(style, at, playing: true).DestroyWhenDone = true;
        }
    }

    private static Particles Place(Node parent, Vector2? at, Particles emitter)
    {
        var node = parent.AddChild("Effect");
        if (at is { } point)
            node.Position = point;

        // The group takes it out of a tool's own group; in a dialog it stays with its canvas.
        if (parent.GetInParents<Canvas>() is not { SortingLayer: SortingLayer.UI })
            node.Add(new SortingGroup { SortAtRoot = true, SortingLayer = SortingLayer.Foreground });
        return node.Add(emitter);
    }
}
