namespace Kivora.Veltor.TeaMaker;

/// <summary>The basket that catches the leaves under the scissors.</summary>
public sealed class TeaGatherer : Component
{
    private Vector3 _cachedPosition;

    public void BackToPosition() => Node.Position3 = _cachedPosition;

    protected override void OnStart() => _cachedPosition = Node.Position3;
}
