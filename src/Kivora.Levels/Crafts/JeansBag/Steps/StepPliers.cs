/*
 * Counts buttons off a fixed list until none are left. Drag events open and close the jaws and set
 * _isDragging, while OnUpdate removes at most one button per update near the holder. The last one
 * calls EndStep, whose work is done in Ending: a pause, the handlers unhooked, the base class's
 * end and the tool hidden. The two jaw nodes are shared by StartAnim and StopAnim, so each kills
 * the other's tweens before adding its own.
 */
namespace Brindle.LevelBrindleBag;

/// <summary>Pulls the buttons off: each one the pliers' jaws reach comes away with a pinch.</summary>
public sealed class StepPliers : BagSubStep
{
    private const float Reach = 0.5f;
    private const float JawTime = 0.1f;

    public required Node _holder;
    public required Node _pliers1;
    public required Node _pliers2;
    public required List<Node> _buttons;

    private Node? _currentButton;
    private int _buttonCount;
    private bool _isDragging;

    public int ButtonCount => _buttonCount;

    public override void StartStep()
    {
        HeartHandler.Instance.ReadyForNextStep();
        base.StartStep();
    }

    public override void EndStep() => Ending().Forget();

    public override void HideTool(float delay = 0, Action? onComplete = null) => ReturnAndHide(delay, onComplete);

    public void StartAnim()
    {
        // The jaws turn 5 degrees apart in 0.1 s, and tweens left from a closing are dropped
        // first.
        _pliers1.KillTweens();
        _pliers2.KillTweens();
        _pliers1.LocalRotateTo(-5, JawTime);
        _pliers2.LocalRotateTo(5, JawTime);
    }

    public void StopAnim(Action? onComplete = null)
    {
        _pliers1.KillTweens();
        _pliers2.KillTweens();
        _pliers1.LocalRotateTo(0, JawTime);
        // Both jaws take the same time, so hanging the callback on one of them is enough to know
        // that both are closed.
        _pliers2.LocalRotateTo(0, JawTime).Then(onComplete);
    }

    public void OnBeginDragCallback()
    {
        CheckPickItem();
        _isDragging = true;
        // Before the step is playing the tool can be picked up, but its jaws stay still.
        if (StepState == StepState.Playing)
            StartAnim();
    }

    public void OnEndDragCallback()
    {
        _isDragging = false;
        StopAnim();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Tool.OnBeginDrag.Add(OnBeginDragCallback);
        Tool.OnEndDrag.Add(OnEndDragCallback);
    }

    protected override void OnUpdate()
    {
        // Of 3 buttons, the third brings the count to 3 and ends the step, and this guard then
        // blocks further updates.
        if (!_isDragging || _buttonCount >= _buttons.Count || _currentButton is not null)
            return;
        if (ButtonAtHolder() is not { } button)
            return;
        _currentButton = button;
        _buttonCount++;
        button.Destroy();
        _currentButton = null;
        // The pinch: the jaws close in 0.1 s and, once shut, open again for the next button.
        StopAnim(StartAnim);
        ESound.drop.Play();
        if (_buttonCount == _buttons.Count)
            EndStep();
    }

    /// <summary>The first button left, in list order, within reach of the jaws.</summary>
    private Node? ButtonAtHolder()
    {
        // Removed buttons remain in the list and are skipped by the existence test.
        foreach (var button in _buttons)
            if (button.Exists() && button.Position.DistanceTo(_holder.Position) < Reach)
                return button;
        return null;
    }

    private async Task Ending()
    {
        groupStep?.SetToolsInteractable(false, Tool);
        // Leaves time for the last pinch, which takes 0.2 s, before the tool goes.
        await WaitSeconds(0.5f);
        Tool.OnBeginDrag.Remove(OnBeginDragCallback);
        Tool.OnEndDrag.Remove(OnEndDragCallback);
        base.EndStep();
        HideTool(0.3f, () => groupStep?.SetToolsInteractable(true, Tool));
    }
}
