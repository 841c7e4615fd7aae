/*
 * Adds gravity to the velocity each fixed step, turns the node about its pivot, then moves it in
 * short strides until one would touch a solid collider. A blocked step clears velocity and spin.
 * Gravity pushes again in the next step, so a body whose support is gone falls on and can land
 * again.
 */
namespace Kivora.Engine;

/// <summary>Makes its node fall while enabled, until its collider comes to rest on a solid one.</summary>
public sealed class Body : Component
{
    private const float Gravity = 9.81f;
    private const float LongestStride = 0.02f;

    public Vector2 Velocity { get; set; }
    public float GravityScale { get; set; } = 1;

    /// <summary>Degrees per second.</summary>
    public float Spin { get; set; }

    /// <summary>The point about which it spins, in the node's units.</summary>
    public Vector2 CenterOfMass { get; set; }

    public bool IsResting { get; private set; }
    public EventList Landed { get; } = new();

    protected internal override void OnFixedUpdate()
    {
        Velocity -= new Vector2(0, Gravity * GravityScale * Time.FixedDelta);
        var pivot = Node.ToWorld(CenterOfMass);
        Node.LocalAngle += Spin * Time.FixedDelta;
        // The turn carried the pivot along in the world, so the node is shifted back by that much.
        Node.Position += pivot - Node.ToWorld(CenterOfMass);
        var wasResting = IsResting;
        IsResting = !Travel(Velocity * Time.FixedDelta);
        if (!IsResting)
            return;
        (Velocity, Spin) = (default, 0);
        if (!wasResting)
            Landed.Raise();
    }

    private bool Travel(Vector2 way)
    {
        // A way of 0.05 makes 3 strides; a zero way makes none and counts as unblocked.
        var strides = (int)MathF.Ceiling(way.Length() / LongestStride);
        for (var i = 0; i < strides; i++)
        {
            if (IsBlocked(way / strides))
                return false;
            Node.Position += way / strides;
        }
        return true;
    }

    private bool IsBlocked(Vector2 shift)
    {
        // Without a running collider of its own nothing blocks it, so it never rests.
        if (Node.Get<Collider>() is not { IsRunning: true } own)
            return false;
        foreach (var other in Game.Current.Collisions.Colliders)
            if (other.IsSolid && other.Node != Node && own.Shape.Touches(other.Shape, shift))
                return true;
        return false;
    }
}
