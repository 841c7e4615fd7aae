namespace Kivora.Level.Papaya;

/// <summary>A set of tools shown together, each used in its turn; the step ends when enough of them are done.</summary>
public class Step : Component
{
    public required List<Item> _items;
    public required int _maxTrigger;

    private int _triggerTime;
    private LevelController? _controller;

    public int TriggerTime => _triggerTime;

    /// <summary>Whether the step is the one being played.</summary>
    public bool IsEntered { get; private set; }

    public void Init(LevelController levelController)
    {
        _controller = levelController;
        foreach (var item in _items)
            item.Init(this);
    }

    public virtual void OnEnter()
    {
        IsEntered = true;
        Node.Show();
        foreach (var item in _items)
            item.SetOnCompletedCallback(OnSubStepCompleted);
    }

    public virtual void OnExit()
    {
        IsEntered = false;
        Node.Hide();
        foreach (var item in _items)
            item.SetOnCompletedCallback(null);
    }

    public void OnSubStepCompleted()
    {
        _triggerTime++;
        CheckGoNextStep();
    }

    public void CheckGoNextStep()
    {
        // An equality: completions beyond the count never end a step twice.
        if (_maxTrigger == _triggerTime)
            _controller?.GoNextStep();
    }

    protected override void OnCreate() => Node.Hide();
}
