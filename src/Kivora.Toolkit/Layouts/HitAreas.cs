namespace Kivora.Toolkit;

/// <summary>Colliders from the art.</summary>
public static class HitAreas
{
    private const float LeastMargin = 0.08f;

    /// <summary>In world units: 130 screen pixels or more, at the camera's size when the level is laid out.</summary>
    public static float SmallestAcross => 0.85f * MathF.Max(Camera.Main.Size / 6, 1);

    extension(Node node)
    {
        /// <summary>The shape of a sprite, by default the node's own, grown until it is easy to hit.</summary>
        /// <param name="filled">
        /// Takes the shape with its hollows filled, as a hand closes round it: a press between the blades of scissors
        /// or the arms of tweezers takes the tool.
        /// </param>
        public PolygonCollider AddHitArea(Sprite? sprite = null, bool filled = false)
        {
            sprite ??= node.Get<Image>()?.Sprite ?? node.Sprite.Sprite;
            var outline = sprite?.Outline ?? throw new InvalidOperationException($"{node} shows no sprite.");
            if (filled)
                outline = Geometry.ConvexHull(outline);
            return node.Add(
                new PolygonCollider { Points = outline, Margin = MarginFor(Rect.Enclosing([.. outline]).Size) }
            );
        }

        /// <summary>The shape of a marker, where its sheet draws it.</summary>
        public PolygonCollider AddHitArea(Area area) =>
            node.Add(new PolygonCollider { Points = [.. area.Polygon.Select(node.FromSheet)] });

        /// <summary>The node's collider, which it must have.</summary>
        public Collider Collider => node.Require<Collider>();
    }

    extension(Stage stage)
    {
        /// <summary>The collider of a marker or a sprite, made on first use.</summary>
        public Collider Zone(string name) =>
            stage[name].Get<Collider>()
            ?? (
                stage.Sheet.HasMarker(name) ? stage[name].AddHitArea(stage.Sheet.Area(name)) : stage[name].AddHitArea()
            );
    }

    extension(Collider collider)
    {
        /// <summary>Switches it on. Handy to bind: <c>step.OnStepStarted.Bind(zone.SwitchOn)</c>.</summary>
        public void SwitchOn() => collider.Enabled = true;

        public void SwitchOff() => collider.Enabled = false;

        /// <summary>Switches it off and returns it, for a layout's chain of calls.</summary>
        public Collider Off()
        {
            collider.SwitchOff();
            return collider;
        }
    }

    internal static float MarginFor(Vector2 size) =>
        MathF.Max((SmallestAcross - MathF.Min(size.X, size.Y)) / 2, LeastMargin);
}
