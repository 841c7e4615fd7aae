/*
 * Tests the running colliders in pairs each physics step and turns the difference from the step
 * before into enter, stay and exit hooks. Step has FindContacts fill found and foundSet, sends
 * exits for open contacts that were not found again, then sends enters and stays while it rebuilds
 * open. FindContacts reads openSet as the last step left it, so it must run before Step changes
 * that set.
 */
namespace Kivora.Engine;

/// <summary>Finds the contacts of each physics step and tells both nodes about them.</summary>
internal sealed class CollisionWorld
{
    private readonly List<(Collider Collider, Shape Shape, Vector2 Travel)> bodies = [];
    private readonly List<Contact> found = [];
    private readonly List<Contact> open = [];
    private readonly HashSet<Contact> openSet = [];
    private readonly HashSet<Contact> foundSet = [];
    private Vector2? lastPointer;
    private int lastId;

    /// <summary>The running colliders, by number.</summary>
    public List<Collider> Colliders { get; } = [];

    public int NextId() => ++lastId;

    /// <summary>
    /// Keeps the list ascending by Id: with ids 1 and 4, adding 3 finds index 0 and inserts at 1.
    /// FindContacts needs this order to build a pair the same way round in each step.
    /// </summary>
    public void Add(Collider collider) =>
        Colliders.Insert(Colliders.FindLastIndex(other => other.Id < collider.Id) + 1, collider);

    public void Step()
    {
        FindContacts();
        foreach (var contact in open)
        {
            if (foundSet.Contains(contact))
                continue;
            openSet.Remove(contact);
            Tell(contact, static (component, other) => component.OnTriggerExit(other));
        }
        open.Clear();

        foreach (var contact in found)
        {
            // An earlier callback of this step may have switched one of the two off.
            if (contact.IsCurrent && openSet.Add(contact))
                Tell(contact, static (component, other) => component.OnTriggerEnter(other));
            if (contact.IsCurrent)
                Tell(contact, static (component, other) => component.OnTriggerStay(other));
            // A contact that went stale after its enter is still in openSet, so it is kept and
            // gets its exit next step; one that was stale before its enter is dropped.
            if (openSet.Contains(contact))
                open.Add(contact);
        }
    }

    private static void Tell(Contact contact, Action<Component, Collider> hook)
    {
        Tell(contact.A.Node, contact.B, hook);
        Tell(contact.B.Node, contact.A, hook);
    }

    private static void Tell(Node node, Collider other, Action<Component, Collider> hook)
    {
        foreach (var component in node.Components)
            if (node.IsLive && component.Exists())
                Log.Guard((component, other, hook), static call => call.hook(call.component, call.other));
    }

    private void FindContacts()
    {
        var pointer = Pointer.WorldPosition;
        var pointerTravel = pointer - (lastPointer ?? pointer);
        // Null while released, so a new press starts with no travel instead of a jump from the old
        // place.
        lastPointer = Pointer.IsPressed ? pointer : null;

        bodies.Clear();
        foreach (var collider in Colliders)
        {
            // Only what moved with the pointer swept over the way between; anything else may have jumped.
            var travel = collider.Node.Position - (collider.LastPosition ?? collider.Node.Position);
            // With pointer travel (4, 0), a collider that moved (3, 0) is 1 away, under the limit
            // of 2, and is swept. A still pointer makes the limit 0, so nothing is.
            var isDragged = travel.DistanceTo(pointerTravel) < pointerTravel.Length() / 2;
            collider.LastPosition = collider.Node.Position;
            bodies.Add((collider, collider.Shape, isDragged ? travel : default));
        }

        found.Clear();
        foundSet.Clear();
        for (var i = 0; i < bodies.Count; i++)
        {
            var a = bodies[i];
            for (var j = i + 1; j < bodies.Count; j++)
            {
                var b = bodies[j];
                var touches = a.Shape.Touches(b.Shape);
                if (!touches && a.Travel == b.Travel || a.Collider.Node == b.Collider.Node)
                    continue;
                var contact = new Contact(a.Collider, b.Collider, a.Collider.Epoch, b.Collider.Epoch);
                // An open contact is not swept again, so a pair that only brushed exits in the
                // next step unless it touches by then.
                if (touches || !openSet.Contains(contact) && a.Shape.Brushed(b.Shape, a.Travel - b.Travel))
                {
                    found.Add(contact);
                    foundSet.Add(contact);
                }
            }
        }
    }

    private readonly record struct Contact(Collider A, Collider B, int EpochA, int EpochB)
    {
        public bool IsCurrent => A.Epoch == EpochA && B.Epoch == EpochB;
    }
}
