using Framework;

public static partial class FrameWorkUtility
{
    public static void ChangeMaterial(this MeshRenderer renderer, Material material, int index = 0) =>
        renderer.Materials[index] = material;

    public static void ChangeMesh(this MeshRenderer renderer, Mesh mesh) => renderer.Mesh = mesh;

    /// <summary>Gives this one renderer a texture, leaving its materials, which others may share, alone.</summary>
    public static void ChangeTextureProp(this MeshRenderer renderer, Sprite texture) => renderer.Texture = texture;

    /// <summary>Tints this one renderer.</summary>
    public static void ChangeColorProp(this Drawable renderer, Color color) => renderer.Color = color;

    /// <inheritdoc cref="ChangeColorProp"/>
    public static void SetColor(Drawable renderer, Color color) => renderer.ChangeColorProp(color);

    /// <summary>A routine that blends the renderer's tint to a colour.</summary>
    public static IEnumerable<Wait> LerpColor(Drawable renderer, Color target, float duration)
    {
        var from = renderer.Color;
        return Blend(duration, t => renderer.Color = Color.Lerp(from, target, t));
    }

    public static bool IsVisible(this Camera camera, Vector2 point) => camera.View.Contains(point);

    public static bool IsObjectVisible(Drawable renderer, Camera camera) => renderer.IsVisibleFromCamera(camera);

    /// <summary>Draws a square of the plane and its normal, for this frame.</summary>
    public static void DrawPlane(Vector3 position, Vector3 normal)
    {
        var direction = Vector3.Normalize(normal);
        var helper = MathF.Abs(direction.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        var across = Vector3.Normalize(Vector3.Cross(direction, helper)) * normal.Length();
        var along = Vector3.Cross(direction, across);
        Vector3[] corners = [across, along, -across, -along, across];
        GizmosDrawer.DrawPath(ColorHelper.Lime, [.. corners.Select(corner => (position + corner).XY)]);
        GizmosDrawer.DrawRay(position.XY, normal.XY, ColorHelper.Red);
    }
}
