/*
 * Ties the regions of one colour to their scratch surfaces. A right press opens its surface to
 * input, and a wrong press or a release closes them all. The release also measures what is left
 * uncoloured and finishes the region if little enough remains. Init must come first, as it binds
 * the events and sets the owner that runs the routine.
 */
namespace Kivora.Easter.DrawingLevel;

/// <summary>The regions of one colour. Each is coloured once with its pencil; the group is done with the last.</summary>
public sealed class DrawingScratch
{
    /// <summary>Below this share left uncoloured, a region is finished as the finger lifts.</summary>
    public const float DoneAt = 0.05f;

    public EventList OnDoneSingleScratch { get; } = new();
    public EventList OnPick { get; } = new();
    public EventList OnDrop { get; } = new();

    /// <summary>
    /// Paired by index with ListBorderDraw: surface i belongs to region i.
    /// </summary>
    public required List<ScratchSurface> ScratchList;
    public required List<DrawWrongCorrect> ListBorderDraw;

    public bool IsDone { get; private set; }

    private int _countDone;
    private bool _isCorrect;
    private Component? _owner;

    public void Init(Component owner)
    {
        _owner = owner;
        foreach (var region in ListBorderDraw)
        {
            region.OnPickCorrect.Bind(Correct);
            region.OnPickWrong.Bind(Wrong);
            region.MouseUp.Bind(Released);
        }
    }

    private void Correct(ScratchSurface surface)
    {
        OnPick.Raise();
        ScratchList[ScratchList.IndexOf(surface)].InputEnabled = true;
        _isCorrect = true;
    }

    private void Wrong()
    {
        if (Feedback.IsPointerOverUI)
            return;
        foreach (var surface in ScratchList)
            surface.InputEnabled = false;
    }

    private void Released(ScratchSurface surface)
    {
        if (Feedback.IsPointerOverUI || !_isCorrect)
            return;
        foreach (var each in ScratchList)
            each.InputEnabled = false;
        // Refreshed before it is read. Progress is the share left, so 0.04 finishes the region and
        // 0.06 leaves it open for another go.
        surface.UpdateProgress();
        var region = ListBorderDraw[ScratchList.IndexOf(surface)];
        if (surface.Progress <= DoneAt && !region.IsDone)
        {
            region.HideSprite();
            region.SetIsDone(true);
            surface.Finish();
            _owner?.StartRoutine(CountDone());
        }
        OnDrop.Raise();
    }

    private IEnumerable<Wait> CountDone()
    {
        _countDone++;
        if (_countDone < ScratchList.Count)
            yield break;
        // Set before the pause, so other groups' checks may already see this one as done.
        IsDone = true;
        yield return Wait.RealSeconds(0.5f);
        OnDoneSingleScratch.Raise();
    }
}
