using Brask;

namespace Kivora.BirthdayCakeLevel;

/// <summary>The one tool that carries every strawberry from the dish. The dish runs empty over the last three.</summary>
public sealed class Strawberry : OrderDraggable
{
    /// <summary>The carried strawberry; its scale is 0 while none is carried.</summary>
    public required Node _rendererTransform;
    public required Node[] _strawberrysInTray;

    private int _strawberryCount = 6;
    private bool _isDetected;
    private Tween? _tween;

    private Node? InTray => _strawberrysInTray.ElementAtOrDefault(_strawberryCount);

    /// <summary>The carried strawberry has reached the cake.</summary>
    public void Detected()
    {
        _isDetected = true;
        OnPointerRelease();
        _strawberryCount--;
    }

    public override void OnPointerPress() =>
        WhenItsTurn(() =>
        {
            base.OnPointerPress();
            _tween = _rendererTransform.ScaleTo(1, 0.25f, Ease.OutBack);
            InTray?.Hide();
            Feedback.Vibrate();
        });

    public override void OnPointerRelease()
    {
        base.OnPointerRelease();
        _tween?.Kill();
        _rendererTransform.SetScale(0);
        if (!_isDetected)
            InTray?.Show();
        _isDetected = false;
    }
}
