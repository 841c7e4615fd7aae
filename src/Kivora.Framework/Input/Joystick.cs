namespace Framework;

/// <summary>An on-screen stick, pressed through a ray target on or under its node.</summary>
public class Joystick : Component, IPressHandler, IDragHandler, IReleaseHandler, ICancelHandler
{
    // The sine of 22.5 degrees, which cuts the circle into eight equal directions.
    private const float SnapThreshold = 0.38268f;

    public required Frame _background;

    /// <summary>A child of the background, anchored at its centre.</summary>
    public required Frame _handle;

    /// <summary>How far the handle can go, in radii of the background.</summary>
    public float _handleRange = 1;

    public float _deadZone;
    public AxisOption _axisOption;
    public bool _snapX;
    public bool _snapY;

    private Vector2 _input;

    public enum AxisOption
    {
        Both,
        Horizontal,
        Vertical,
    }

    public float Horizontal => _snapX ? Snap(_input.X) : _input.X;
    public float Vertical => _snapY ? Snap(_input.Y) : _input.Y;
    public Vector2 Direction => new(Horizontal, Vertical);

    public virtual void OnPointerPress() { }

    public void OnPointerDrag()
    {
        var rect = _background.Rect;
        var lean = (_background.Node.ToLocal(Pointer.WorldPosition) - rect.Center) / (rect.Size / 2);
        lean *= new Vector2(_axisOption == AxisOption.Vertical ? 0 : 1, _axisOption == AxisOption.Horizontal ? 0 : 1);
        Lean(lean.Length() > _deadZone ? Vector2.Zero.MovedTowards(lean, 1) : Vector2.Zero);
    }

    public void OnPointerRelease() => Rest();

    public void OnPointerCancel() => Rest();

    protected virtual void Rest() => Lean(Vector2.Zero);

    protected override void OnStart()
    {
        if (Node.GetInParents<Canvas>() is null)
            Log.Error("The Joystick is not placed inside a canvas");
        Rest();
    }

    protected override void OnDisable() => Lean(Vector2.Zero);

    private void Lean(Vector2 input)
    {
        _input = input;
        _handle.AnchoredPosition = input * _background.Size / 2 * _handleRange;
    }

    private float Snap(float value) => MathF.Abs(value) > _input.Length() * SnapThreshold ? MathF.Sign(value) : 0;
}
