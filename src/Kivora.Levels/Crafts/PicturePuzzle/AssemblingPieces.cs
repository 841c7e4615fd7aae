/*
 * Starts the box with random landing points from the rectangle between two corner nodes, then
 * waits for it to report that the pieces are placed. That report swaps the piece holder for the
 * finished picture, and the step ends once its shine has run.
 */
using Kivora.KorrinCommon;

namespace Kivora.Easter.PictureLevel;

/// <summary>The pieces are thrown from their box and put into the frame; the finished picture shines.</summary>
public sealed class AssemblingPieces : StepBase
{
    public required Node _goPieceHolder;
    public required Node _goResult;

    public required Box _box;
    public required Node _tfMin;
    public required Node _tfMax;

    public override void StartStep()
    {
        base.StartStep();
        _box.OnDone.Add(Finish);
        _box.Init(GetPosition);
    }

    public Vector2 GetPosition() =>
        new(Dice.Range(_tfMin.Position.X, _tfMax.Position.X), Dice.Range(_tfMin.Position.Y, _tfMax.Position.Y));

    private void Finish() => _ = ShowResult();

    private async Task ShowResult()
    {
        _box.OnDone.Remove(Finish);
        _goPieceHolder.Active = false;
        _goResult.Active = true;
        var shine = _goResult.Require<Shine>();
        shine.Play();
        ESound.Picture_Success.Play();
        // Ending only after the shine's duration keeps whatever follows the step from cutting it
        // short.
        await WaitSeconds(shine.Duration);
        EndStep();
    }
}
