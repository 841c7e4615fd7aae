namespace Kivora.EasterCleanLevel;

/// <summary>The things lying about go to their places, and the crooked pictures are set straight.</summary>
public sealed class EasterCleanStep1Sort : Brask.ConditionStep, ISortingStep
{
    /// <summary>Everything to put right, the pictures included.</summary>
    public required List<Step1SortingItem> _sortingItemList;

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

    public override void StartStep()
    {
        base.StartStep();
        foreach (var item in _sortingItemList)
            item.Init(this);
    }

    public void PlayPickUpSound() => ESound.pick.Play();

    public void PlayCorrectSound() => ESound.Correct_Position.Play();
}
