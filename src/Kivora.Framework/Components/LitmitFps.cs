namespace Framework;

/// <summary>Asks the host for a fixed number of pictures a second, whatever the display's rate.</summary>
public sealed class LitmitFps : Component
{
    public int targetFrameRate = 60;

    protected override void OnStart() => (Game.Current.VSync, Game.Current.TargetFrameRate) = (false, targetFrameRate);
}
