namespace Kivora.Toolkit;

/// <summary>Scales its node with the camera's size.</summary>
internal sealed class ScreenSized : Component
{
    protected override void OnEnable() => Fit();

    protected override void OnLateUpdate() => Fit();

    private void Fit() => Node.SetScale(Camera.Main.Size / Camera.DefaultSize);
}
