using Kivora.Toolkit;

namespace Kivora.Playtest;

/// <summary>One go at a move, from the press on. It knows where the finger must be for the tool to be somewhere.</summary>
internal sealed class Attempt(Hand hand, Move move, Action shoot)
{
    private readonly Node? tool = move.CarriesSubject ? move.Subject?.Node : null;
    private (Vector2 Finger, Vector2 Tool, Vector2 Tip)? before;
    private bool isShot;

    public Hand Hand => hand;

    /// <summary>How far off the player aims, in screen pixels.</summary>
    public Vector2 Error { get; init; }

    /// <summary>From the finger to the tool's working end, in screen pixels.</summary>
    private Vector2 Grip { get; set; }

    private Vector2? Tip =>
        move.WorkingEnd is { } end ? end.Position
        : tool.Exists() ? ToolLayout.TipOf(tool).Position
        : null;

    /// <summary>Gives the film its frame of this move, once.</summary>
    public void Shoot()
    {
        if (!isShot)
            shoot();
        isShot = true;
    }

    /// <summary>Where the finger belongs for the working end to be on a world point.</summary>
    public Vector2 FingerFor(Vector2 point) => Sight.ToScreen(point) - Grip + Error;

    /// <summary>
    /// Runs every frame. The grip is measured anew only while the tool moves as the finger does, since one that is
    /// on rails or has been taken over by an animation would lead the finger astray.
    /// </summary>
    public void Feel()
    {
        if (Tip is not { } tip)
            return;
        var now = (
            Finger: hand.Position,
            Tool: Sight.ToScreen(tool.Exists() ? tool.Position : tip),
            Tip: Sight.ToScreen(tip)
        );
        if (before is not { } last || Follows(now.Tool - last.Tool) || Follows(now.Tip - last.Tip))
            Grip = now.Tip - now.Finger;
        before = now;

        bool Follows(Vector2 moved) => moved.Length() > 2 && moved.DistanceTo(now.Finger - before.Value.Finger) < 1;
    }
}
