namespace Framework;

/// <summary>Grows the button on its node while it is held with the pointer on it.</summary>
public sealed class HoldToScaleButton : Component, IPressHandler, IDragHandler, IReleaseHandler, ICancelHandler
{
    public Vector3 _scaleValue = new(1.2f);

    /// <summary>Its own node unless set. Whatever it names, it is the own node that grows.</summary>
    public Node? _scaleTarget;

    private Vector3 _baseScale;
    private bool _onHold;

    private Button Button => field ??= Node.Require<Button>();

    public void OnPointerPress() => _onHold = Button.IsInteractable;

    public void OnPointerDrag()
    {
        if (_onHold)
            Node.Scale3 = Button.Frame.Contains(Pointer.WorldPosition) ? _scaleValue : _baseScale;
    }

    public void OnPointerRelease() => LetGo();

    public void OnPointerCancel() => LetGo();

    protected override void OnCreate()
    {
        _baseScale = Node.Scale3;
        _scaleTarget ??= Node;
    }

    protected override void OnDisable() => LetGo();

    private void LetGo() => (_onHold, Node.Scale3) = (false, _baseScale);
}
