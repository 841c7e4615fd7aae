namespace Framework;

/// <summary>Shows some texts in turn, for ever, on the label of its node.</summary>
public sealed class TextAnim : Component
{
    public required string[] _contents;
    public required float _timeInterval;

    private int _id;

    protected override void OnStart() => StartRoutine(Cycle(Node.Require<Label>()));

    private IEnumerable<Wait> Cycle(Label label)
    {
        while (_contents.Length > 0)
        {
            label.Text = _contents[_id];
            _id = (_id + 1) % _contents.Length;
            yield return Wait.Seconds(_timeInterval);
        }
    }
}
