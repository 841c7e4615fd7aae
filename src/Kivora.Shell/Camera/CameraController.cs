namespace Kivora.Common;

/// <summary>Moves and zooms the main camera, on whose node it sits. Its tweens end with the play.</summary>
public sealed class CameraController : MonoSingleton<CameraController>
{
    /// <summary>The height-to-width ratio that the levels are drawn for.</summary>
    internal float _baseAspect = 16f / 9;
    internal bool _isInvert = false;

    /// <summary>The interface is drawn by the main camera too, so this is the group that holds all of it.</summary>
    internal CanvasGroup? _uiCamera;

    private readonly Color defaultBackground = Camera.Main.Background;

    public Camera Camera => Camera.Main;

    public float CurAspect { get; private set; }
    public float AspectScale { get; private set; }

    /// <summary>The size set by the last adaptation; no other change of size shows here.</summary>
    public float CurOrthoSize { get; private set; }

    public void SetPosition(float x, float y) => Node.Position = new(x, y);

    public void DoPosition(float x, float y, float time)
    {
        Node.MoveXTo(x, time);
        Node.MoveYTo(y, time);
    }

    public void DoLocalMoveX(float posX, float duration, Action? onComplete = null) =>
        Node.LocalMoveXTo(posX, duration).Then(onComplete);

    /// <summary>An adapted size keeps the level's width on a screen of another shape.</summary>
    public void SetSize(float size, bool needAdapt = true)
    {
        if (needAdapt)
        {
            CurAspect = (float)Screen.Height / Screen.Width;
            AspectScale = _isInvert ? _baseAspect / CurAspect : CurAspect / _baseAspect;
            size = CurOrthoSize = AspectScale * size;
        }
        Camera.Size = size;
    }

    public void SetSizeWithTween(float size, float duration, float delayTime = 0, Action? callback = null) =>
        Camera.ZoomTo(this, size, duration).Delayed(delayTime).Then(callback);

    public void EnableUICamera(bool value) => _uiCamera?.Alpha = value ? 1 : 0;

    /// <summary>Stops the camera and puts it back as every level expects to find it.</summary>
    internal void Reset()
    {
        Tween.KillAll(Node);
        Tween.KillAll(Camera);
        SetPosition(0, 0);
        SetSize(Camera.DefaultSize);
        Camera.Background = defaultBackground;
    }
}
