/*
 * Hides a change of screen behind a coloured sheet with a shaped hole in it. OnInit works out how
 * large the hole must be when fully open, OnShow picks a shape and shrinks the hole to nothing,
 * and OnHide grows it back before the base class hides the screen. Both directions go through
 * Resize, which changes only the opening's frame; the shape and its covers are anchored to that
 * frame and follow.
 */
using Kivora.Look;

namespace CommonUI;

/// <summary>Covers the screen by closing a shaped opening, and opens it again before it hides.</summary>
public sealed class TransitionOverlay : ScreenBase
{
    private const float Overshoot = 500;
    private const float Overlap = 0.06f;

    public required Frame _circle;
    public required Image _makingShape;
    public required IReadOnlyList<Sprite> _listSprite;

    private Vector2 _targetSizeDelta;

    public static TransitionOverlay Build(Node view)
    {
        var (shapes, color) = (Sheet.Load("Screens/Transition/shapes").Series("shape"), Palette.Pink.Base);
        view.Add(new Image { Color = Color.Clear, IsRayTarget = true });
        var circle = view.AddFrame("Opening", Vector2.Zero, Vector2.Zero);

        // A shape is a square with a hole, so it is drawn larger than the opening. Four plain sheets hide the rest.
        var shape = circle.AddImage(shapes[0], Vector2.Zero, Vector2.Zero, new Anchor(new(-0.25f), new Vector2(1.25f)));
        shape.Color = color;
        foreach (var side in (Anchor[])[Anchor.Left, Anchor.Right, Anchor.Top, Anchor.Bottom])
        {
            // The sheet is anchored slightly inside the shape, so no seam shows between them: an
            // edge at 0 moves to 0.03, one at 1 to 0.97. The opposite pivot makes it spread
            // outwards.
            var inside = Vector2.Lerp(side.Point, new(0.5f), Overlap);
            shape
                .AddImage("Cover", color)
                .Frame.Place(default, new(2 * Screen.Height), new(inside, inside), Vector2.One - side.Point);
        }
        return view.Add(
            new TransitionOverlay
            {
                _circle = circle,
                _makingShape = shape,
                _listSprite = shapes,
            }
        );
    }

    public override void OnInit(UIManager? manager)
    {
        base.OnInit(manager);
        InitSizeDelta();
    }

    public override void OnShow()
    {
        if (IsShowing)
            return;
        RandomShape();
        base.OnShow();
        Resize(_targetSizeDelta, Vector2.Zero, Ease.OutCirc);
    }

    public override void OnHide()
    {
        if (!IsShowing)
            return;
        // The flag drops before the opening grows, so a second call returns early, while
        // base.OnHide waits for the end of the tween.
        _isShowing = false;
        Resize(Vector2.Zero, _targetSizeDelta, Ease.InCirc).Then(base.OnHide);
    }

    public override EUILayer GetLayer() => EUILayer.AlwaysOnTop;

    /// <summary>
    /// A 1920 by 1080 screen gives a square of 2420.
    /// </summary>
    public void InitSizeDelta() => _targetSizeDelta = new(MathF.Max(Screen.Width, Screen.Height) + Overshoot);

    public void RandomShape() => _makingShape.Sprite = Dice.Cosmetic.Pick(_listSprite);

    private Tween Resize(Vector2 from, Vector2 to, Ease ease)
    {
        // A resize still under way would fight the new one over the same size.
        _circle.Node.KillTweens();
        _circle.SizeDelta = from;
        // The speed grows with the target size, so the time taken is the same on large and small
        // screens.
        return _circle.ResizeTo(to, 2 * _targetSizeDelta.X, ease).AtSpeed();
    }
}
