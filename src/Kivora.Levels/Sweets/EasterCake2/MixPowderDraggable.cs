namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>The blended dough, taken out of the open blender and tipped onto the board.</summary>
public sealed class MixPowderDraggable : ItemDraggable
{
    public required Node _tfCuttingBoard;
    public required Node _goMix;
    public required Node _goMixInBlender;
    public required BlenderMachine _blender;
    public required RollingPinDraggable _rollingPin;
    public float _distance = 0.5f;

    private Vector2 _cachedPos;

    public override void OnPointerPress()
    {
        // In the shut jar the dough says "not yet", and the lid to take off first lights.
        if (_blender.Lid.IsClosed)
        {
            Node.AnswerNotYet();
            return;
        }
        base.OnPointerPress();
        _goMix.Show();
        _goMixInBlender.Hide();
    }

    public override void OnPointerRelease()
    {
        base.OnPointerRelease();
        if (IsWithin(_tfCuttingBoard, _distance))
        {
            Disable();
            _rollingPin.SetInteractable(true);
            _blender.GetMixOut();
            HeartHandler.Instance.Correct();
            HeartHandler.Instance.ReadyForNextStep();
            Node.Position = _tfCuttingBoard.Position;
            return;
        }
        _goMix.Hide();
        _goMixInBlender.Show();
        Node.Position = _cachedPos;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _cachedPos = Node.Position;
        _goMix.Hide();
        _goMixInBlender.Show();
    }

    protected override void OnStart() => _rollingPin.SetInteractable(false);
}
