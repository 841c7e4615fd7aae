namespace Kivora.EasterCleanLevel;

/// <summary>The things lying about go to the shelf, and the crooked pictures are set straight.</summary>
public sealed class EasterCleanStep1Sort : Brask.ConditionStep, ISortingStep
{
    public required List<Step1SortingItem> _sortingItemList;
    public required List<Step1Picture> _pictureList;

    private int _doneObjectCount;

    public int DoneObjectCount
    {
        get => _doneObjectCount;
        set
        {
            _doneObjectCount = value;
            if (_doneObjectCount == _sortingItemList.Count + _pictureList.Count)
                ConditionCounter<Brask.ConditionStep>.Count();
        }
    }

    public override void StartStep()
    {
        base.StartStep();
        foreach (var item in _sortingItemList)
            item.Init(this);
        foreach (var picture in _pictureList)
            picture._conditionStep = this;
    }

    public void PlayPickUpSound() => ESound.pick.Play();

    public void PlayCorrectSound() => ESound.Correct_Position.Play();
}
