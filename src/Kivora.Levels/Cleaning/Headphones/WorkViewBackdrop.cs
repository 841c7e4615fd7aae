namespace Brindle.RorarOruzeruzi;

/// <summary>
/// Holds the room as large on screen as it is in the working view from the first frame, while the camera opens a
/// little closer on the dusty headphones and widens to the working view, so that the room neither sits under the HUD
/// at the start nor jumps when the cushions come off. Once let go, the room zooms with the camera into the ear cups
/// like everything else.
/// </summary>
internal sealed class WorkViewBackdrop : Component
{
    private bool released;

    protected override void OnEnable() => Fit();

    protected override void OnLateUpdate() => Fit();

    private void Fit()
    {
        if (released)
            return;
        // The camera looks at the origin here, which is also the room's own pivot.
        Node.SetScale(Camera.Main.Size / RorarOruzeruziLevel.WorkSize);
    }

    /// <summary>From now on the room is drawn at its own size, whatever the camera does.</summary>
    public void Release()
    {
        released = true;
        Node.SetScale(1);
    }
}
