namespace Kivora.RaradozozSort;

/// <summary>
/// The flower level's camera and scenery: the box slides in, the trowel and the flowers wake once it is there, it
/// settles in the middle after the first task, and the camera closes in on the planted box for the win.
/// </summary>
public sealed class RaradozozSortController : Component
{
    internal const float CameraSize = 7.5f;
    private const float WinSize = 6;

    /// <summary>The box with the slots.</summary>
    public required Node _holder;

    /// <summary>The tool of the first task, which wakes once the box is in place.</summary>
    public required Brask.Draggable _draggable;

    /// <summary>The sparkle of the win.</summary>
    public required Particles _fxBlink;

    public List<ItemDraggable> _listItemDraggable { get; init; } = [];

    public void StartLevel()
    {
        CameraController.Instance.SetSize(CameraSize, needAdapt: false);
        CameraController.Instance.SetPosition(0, 0);
        _holder.LocalPosition3 = new(-0.4f, -15, 0);
        _holder
            .LocalMoveYTo(0, 0.8f)
            .Then(() =>
            {
                _draggable.Enabled = true;
                _draggable.ResetStartPosition();
                foreach (var flower in _listItemDraggable)
                    flower.ResetInitPosition();
            });
    }

    public void ShowCorrectItem1() => HeartHandler.Instance.Correct();

    public void OnDoneStep1() => _holder.LocalMoveXTo(0, 0.5f);

    public void OnDoneLevel() =>
        Camera
            .Main.ZoomTo(this, WinSize, 1)
            .Then(() =>
            {
                _fxBlink.Play();
                ESound.blink.Play();
                LevelManager.Instance.WinLevel(2);
            });
}
