namespace Kivora.Toolkit;

/// <summary>The sound and the particles of a tool that is moving over a surface.</summary>
internal sealed class Rubbing(ITool tool, ScratchSurface[] surfaces, ESound sound, Particles? particles) : Component
{
    // Bridges the turn of a stroke, so that the sound does not stutter.
    private const float Afterglow = 0.15f;

    private float stopAt;
    private bool isOn;

    protected override void OnLateUpdate()
    {
        if (Pointer.Delta != default && Array.Exists(surfaces, static surface => surface.IsScratching))
            stopAt = Time.Real + Afterglow;
        Switch(tool.IsHeld && Time.Real < stopAt);
    }

    protected override void OnDisable() => Switch(false);

    private void Switch(bool on)
    {
        if (on == isOn)
            return;
        isOn = on;
        particles?.SetPlaying(on);
        if (!on)
            sound.Stop();
        else if (sound != ESound.None)
            sound.Loop();
    }
}
