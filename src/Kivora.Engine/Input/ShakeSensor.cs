namespace Kivora.Engine;

/// <summary>Tells a held pointer that is being shaken from one that merely moves: it keeps turning round.</summary>
internal sealed class ShakeSensor
{
    private const float ShortestSwing = 40;

    /// <summary>Two thirds of a second: a slow wave of the hand to and fro shakes as well as a flick of the wrist.</summary>
    private const int MostFramesPerSwing = 40;
    private const int TurnsNeeded = 2;

    private Vector2 swing;
    private int frames;
    private int turns;

    public bool IsShaking => turns >= TurnsNeeded;

    public void Update(bool isHeld, Vector2 movement)
    {
        if (!isHeld || ++frames > MostFramesPerSwing)
            (swing, frames, turns) = (default, 0, 0);
        if (Vector2.Dot(swing, movement) < 0)
        {
            if (swing.Length() >= ShortestSwing)
                (frames, turns) = (0, turns + 1);
            swing = default;
        }
        swing += movement;
    }
}
