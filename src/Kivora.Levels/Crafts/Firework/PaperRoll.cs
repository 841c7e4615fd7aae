using Brask;

namespace Kivora.Firework;

/// <summary>
/// The sheet rolled up onto the dowel from its lower edge: while the dowel is held over the sheet, the rolled edge
/// follows it up, never down, and the sheet shortens under it, its top edge staying where it lay.
/// </summary>
public sealed class PaperRoll : Component
{
    /// <summary>How fast the rolled edge catches up with a dowel set down further up the sheet, in world units a second.</summary>
    public const float ChaseSpeed = 12;

    /// <summary>How far beside the sheet the dowel still takes it up.</summary>
    public const float Reach = 0.6f;

    public required Node _sheet;
    public required Node _lip;
    public required OrderDraggable _dowel;
    public required PlaySound _sound;

    /// <summary>An arrow over the sheet, which shortens with it, showing the way it rolls.</summary>
    public Node? _arrow;

    private Rect area;
    private Vector2 sheetScale;
    private bool counted;
    private float lastRolled;

    /// <summary>The share of the sheet rolled up, from 0 to 1.</summary>
    public float Rolled { get; private set; }

    /// <summary>Whether the roll takes the dowel's strokes: only in its step.</summary>
    public bool Takes { get; set; }

    public bool IsRolling { get; private set; }

    /// <summary>Where the rolled edge lies, across the sheet's middle.</summary>
    public Vector2 Edge => new(area.Center.X, area.Min.Y + area.Height * Rolled);

    protected override void OnCreate()
    {
        area = Kivora.Toolkit.Picture.BoundsOf(_sheet);
        sheetScale = _sheet.Scale;
    }

    protected override void OnUpdate()
    {
        var was = IsRolling;
        IsRolling = false;
        if (Takes && !counted && _dowel.IsDragging)
        {
            var tip = _dowel.Tip.Position;
            var within =
                tip.X > area.Min.X - Reach
                && tip.X < area.Max.X + Reach
                && tip.Y > area.Min.Y - Reach
                && tip.Y < area.Max.Y + Reach;
            var wanted = Math.Clamp((tip.Y - area.Min.Y) / area.Height, 0, 1);
            if (within && wanted > Rolled)
            {
                Rolled = MathF.Min(wanted, Rolled + ChaseSpeed / area.Height * Time.Delta);
                if (wanted >= 0.98f && Rolled >= 0.98f)
                    Rolled = 1;
                IsRolling = true;
            }
        }
        if (IsRolling != was)
        {
            if (IsRolling)
                _sound.Play(isLoop: true);
            else
                _sound.Stop();
        }
        if (Rolled == lastRolled)
            return;
        lastRolled = Rolled;
        Show();
        if (Rolled < 1 || counted)
            return;
        counted = true;
        _sound.Stop();
        StepConditionDetector.Count();
    }

    private void Show()
    {
        var left = 1 - Rolled;
        var edge = area.Min.Y + area.Height * Rolled;
        _sheet.Scale = sheetScale with { Y = sheetScale.Y * MathF.Max(left, 0.001f) };
        _sheet.Position = new(area.Center.X, (edge + area.Max.Y) / 2);
        _lip.Position = _lip.Position with { Y = edge };
        if (_arrow is not null)
            (_arrow.Position, _arrow.Scale) = (_sheet.Position, _sheet.Scale);
        if (Rolled >= 1)
        {
            _sheet.Hide();
            _lip.Hide();
            _arrow?.Hide();
        }
    }
}
