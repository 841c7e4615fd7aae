namespace Kivora.EasterCleanLevel;

/// <summary>
/// The table is laid from the serving tray: the cake stand, the cake on it and the painted eggs. The cleaning things of
/// the steps before are put away for it, and the room sparkles as it is ready.
/// </summary>
public sealed class EasterCleanStep4TablePrepare : Brask.ConditionStep, ISortingStep
{
    private const float BlinkDelay = 0.4f;

    public required List<Step4SortingItem> _sortingItemList;
    public required Node _goSecondCanvas;
    public required Node _goOldStepStuff;
    public required Node _goOldStaticStuff;
    public required Node _goStepItems;
    public required Particles _fxBlink;

    private int _doneObjectCount;

    public int DoneObjectCount
    {
        get => _doneObjectCount;
        set
        {
            _doneObjectCount = value;
            if (_doneObjectCount == _sortingItemList.Count)
                ConditionCounter<Brask.ConditionStep>.Count();
        }
    }

    public override void InitStep()
    {
        base.InitStep();
        _goSecondCanvas.Hide();
        _goStepItems.Hide();
    }

    public override void StartStep()
    {
        base.StartStep();
        _goSecondCanvas.Show();
        _goStepItems.Show();
        _goOldStepStuff.Hide();
        _goOldStaticStuff.Hide();
        foreach (var item in _sortingItemList)
        {
            item.Init(this);
            item.draggable.ResetStartPosition();
        }
    }

    public override void EndStep()
    {
        base.EndStep();
        After(
            BlinkDelay,
            () =>
            {
                ESound.blink.Play();
                _fxBlink.Play();
            }
        );
    }

    public void PlayPickUpSound() => ESound.pick.Play();

    public void PlayCorrectSound() => ESound.Correct_Position.Play();
}
