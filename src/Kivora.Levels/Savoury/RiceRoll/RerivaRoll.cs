namespace Kivora.LevelReriva;

/// <summary>The rolled sheet, made when the mat is unrolled, with the guide that shows where to cut and its cut lines.</summary>
public sealed class RerivaRoll : Component
{
    public required Node _lineCutTemp;

    /// <summary>One a cut, in the order of cutting.</summary>
    public List<Node> _lineCutList = [];

    /// <summary>The dashed guide of each cut, under <see cref="_lineCutTemp"/>; it goes as its cut is made.</summary>
    public List<Node> _lineGuideList = [];

    public RerivaRoll SetActiveLineCutTemp(bool active)
    {
        _lineCutTemp.Active = active;
        return this;
    }

    public RerivaRoll SetActiveLineGuide(int index, bool active)
    {
        if (index < 0 || index >= _lineGuideList.Count)
            throw new IndexOutOfRangeException($"Index {index} out of range");
        _lineGuideList[index].Active = active;
        return this;
    }

    public RerivaRoll SetActiveAllLineCut(bool active)
    {
        foreach (var line in _lineCutList)
            line.Active = active;
        return this;
    }

    public RerivaRoll SetActive(bool active)
    {
        Node.Active = active;
        return this;
    }

    public RerivaRoll SetActiveLineCut(int index, bool active)
    {
        if (index < 0 || index >= _lineCutList.Count)
            throw new IndexOutOfRangeException($"Index {index} out of range");
        _lineCutList[index].Active = active;
        return this;
    }

    protected override void OnStart()
    {
        _lineCutTemp.Active = false;
        SetActiveAllLineCut(false);
    }
}
