namespace Framework;

public static class ScrollRectExtension
{
    /// <summary>The normalised position that centres a point, measured from the content's lower left corner.</summary>
    public static Vector2 CalculateFocusedScrollPosition(this ScrollView view, Vector2 focusPoint)
    {
        var (window, scale) = (view.Viewport.Size, view.Content.Node.Scale);
        var range = view.Content.Size * scale - window;
        var focused = (focusPoint * scale - window / 2) / range;
        var position = view.NormalizedPosition;
        if (view.Horizontal && range.X > 0)
            position.X = Math.Clamp(focused.X, 0, 1);
        if (view.Vertical && range.Y > 0)
            position.Y = Math.Clamp(focused.Y, 0, 1);
        return position;
    }

    /// <summary>The normalised position that centres an item of the content.</summary>
    public static Vector2 CalculateFocusedScrollPosition(this ScrollView view, Frame item) =>
        view.CalculateFocusedScrollPosition(InContent(view, item).Center);

    public static void FocusAtPoint(this ScrollView view, Vector2 point) =>
        view.NormalizedPosition = view.CalculateFocusedScrollPosition(point);

    public static void FocusOnItem(this ScrollView view, Frame item) =>
        view.NormalizedPosition = view.CalculateFocusedScrollPosition(item);

    /// <summary>
    /// Scrolls a vertical list to its bottom for the last item, to its top for the first, and otherwise until the
    /// item's top is <paramref name="offsetY"/> below the window's, or less if the item would not fit under that.
    /// </summary>
    public static void ScrollTo(this ScrollView view, int index, IReadOnlyList<Frame> items, float offsetY = 0)
    {
        if (items.IsIndexOutOfList(index))
            return;
        view.VerticalPosition =
            index == items.Count - 1 ? 0
            : index == 0 ? 1
            : PositionBelowTop(view, InContent(view, items[index]), offsetY);
    }

    private static float PositionBelowTop(ScrollView view, Rect item, float offsetY)
    {
        var scale = view.Content.Node.Scale.Y;
        var window = view.Viewport.Height / scale;
        var margin = MathF.Min(offsetY / scale, MathF.Max(window - item.Height, 0));
        return view.CalculateFocusedScrollPosition(new Vector2(0, item.Max.Y + margin - window / 2)).Y;
    }

    // Items that were added in this frame have not been laid out yet.
    private static Rect InContent(ScrollView view, Frame item)
    {
        var content = view.Content;
        content.Node.Get<LayoutGroup>()?.Refresh();
        return item.Rect.Transformed(item.Node.WorldMatrix * content.Node.InverseWorldMatrix).Moved(-content.Rect.Min);
    }
}
