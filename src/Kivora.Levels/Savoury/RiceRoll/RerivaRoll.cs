namespace Kivora.LevelReriva;

/// <summary>The rolled sheet, made when the mat is unrolled, with the guide that shows where to cut and its cut lines.</summary>
public sealed class RerivaRoll : Component
{
    public required Node _lineCutTemp;

    /// <summary>One a cut, in the order of cutting.</summary>
    public List<Node> _lineCutList = [];

    public RerivaRoll SetActiveLineCutTemp(bool active)
    {
        _lineCutTemp.Active = active;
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
