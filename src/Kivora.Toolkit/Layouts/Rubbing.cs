namespace Kivora.Toolkit;

/// <summary>The sound and the particles of a tool that is moving over a surface.</summary>
internal sealed class Rubbing(ITool tool, ScratchSurface[] surfaces, ESound sound, Particles? particles) : Component
{
    // Bridges the turn of a stroke, so that the sound does not stutter.
    private const float Afterglow = 0.15f;

    private float stopAt;
    private float stopBitsAt;
    private bool isOn;
    private bool bitsOn;

    protected override void OnLateUpdate()
    {
        if (Pointer.Delta != default && Array.Exists(surfaces, static surface => surface.IsScratching))
            stopAt = Time.Real + Afterglow;
        // Bits fly only off what is being taken away, not off a patch that is already clean.
        if (Pointer.Delta != default && Array.Exists(surfaces, static surface => surface.IsCleaning))
            stopBitsAt = Time.Real + Afterglow;
        Switch(tool.IsHeld && Time.Real < stopAt, tool.IsHeld && Time.Real < stopBitsAt);
    }

    protected override void OnDisable() => Switch(false, false);

    private void Switch(bool on, bool bits)
    {
        if (bits != bitsOn)
            particles?.SetPlaying(bitsOn = bits);
        if (on == isOn)
            return;
        isOn = on;
        if (!on)
            sound.Stop();
        else if (sound != ESound.None)
            sound.Loop();
    }
}
