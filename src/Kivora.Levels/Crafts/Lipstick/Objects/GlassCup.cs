namespace Kivora.LipstickLevel;

/// <summary>The dish that takes the old pieces. It slides in and out as the tools do.</summary>
public sealed class GlassCup : Component
{
    public required Node bigLipstick;
    public required Node smallLipstick;
    public float moveTime = 0.2f;
    public float delayTime = 0.5f;

    /// <summary>Viewport points: where it is parked, where it slides in to, and where it slides out to.</summary>
    public Vector2 initPosition,
        startPosition,
        endPosition;

    public Node BigLipstick => bigLipstick;
    public Node SmallLipstick => smallLipstick;

    public void InitPosition() => Node.Position3 = new(Camera.Main.ViewportToWorld(initPosition), 0);

    public void StartPosition(Action? onComplete = null) => SlideTo(startPosition, onComplete);

    public void EndPosition(Action? onComplete = null) =>
        AfterRealTime(delayTime, () => SlideTo(endPosition, onComplete));

    private void SlideTo(Vector2 viewportPoint, Action? onComplete) =>
        Node.MoveXTo(Camera.Main.ViewportToWorld(viewportPoint).X, moveTime).Then(onComplete);
}
