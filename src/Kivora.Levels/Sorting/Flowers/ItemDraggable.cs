namespace Kivora.RaradozozSort;

/// <summary>
/// A flower's drag. A pick counts as right only while the flower's sort step plays; a pick out of turn costs a heart,
/// and the flower shakes and slides back to where it lay.
/// </summary>
public class ItemDraggable : Brindle.LevelMedicineSort.ItemDraggable
{
    private const float ShakeTime = 0.2f;
    private const float SlideBackTime = 0.1f;

    /// <summary>The step that the flower belongs to.</summary>
    public required Step3Sort _step3Sort;

    /// <summary>The local position that the flower slides back to after a wrong pick.</summary>
    public Vector2 _postion;

    /// <summary>A wrong pick's shake is running.</summary>
    private bool _isPickWrong;

    /// <summary>Raised at every pick out of turn, once the heart is taken, so that the layout can show what is due.</summary>
    public EventList OnPickedWrong { get; } = new();

    public override void OnPointerPress()
    {
        if (Feedback.IsPointerOverUI)
            return;
        if (_step3Sort.GetStepState() != StepState.Playing)
        {
            HeartHandler.Instance.Wrong();
            OnPickWrong();
            OnPickedWrong.Raise();
            return;
        }
        HeartHandler.Instance.Correct();
        base.OnPointerPress();
    }

    /// <summary>Makes the present place the one to slide back to.</summary>
    public void ResetInitPosition() => _postion = Node.LocalPosition;

    public void OnPickWrong()
    {
        SetInteractable(true);
        if (_isPickWrong)
            return;
        _isPickWrong = true;
        Feedback.Vibrate(100);
        Node.ShakePosition(new Vector2(0.2f, 0), ShakeTime, vibrato: 5, randomness: 90, fadeOut: true)
            .Then(() =>
            {
                _isPickWrong = false;
                Node.LocalMoveTo(_postion, SlideBackTime);
            });
    }
}
