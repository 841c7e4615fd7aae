/*
 * Runs one looping-sound channel from the trigger callbacks: a matching tool starts it on entry
 * and is handed to it on each stay, so the channel can follow the tool's movement. Leaving,
 * pausing or disabling stops it.
 */
namespace Brindle.HandBag;

/// <summary>An area that loops a sound while the tool of a certain name moves inside it.</summary>
public class PlaySoundStep : Component
{
    public ESound _eSound;
    public string _colliderName = "SoapBrush";

    private readonly MovingToolSound _soundBrushSoap = new();

    public void SetSound(ESound esound) => _eSound = esound;

    public void SetColliderName(string name) => _colliderName = name;

    /// <summary>
    /// Pause and disabling both come through here, so an override can end more than the sound; exit
    /// stops the channel directly.
    /// </summary>
    protected virtual void Silence() => _soundBrushSoap.Stop();

    protected override void OnCreate() => this.WatchPause(Silence);

    protected override void OnDisable() => Silence();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Name == _colliderName)
            _soundBrushSoap.Start(_eSound);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Node.Name == _colliderName)
            _soundBrushSoap.Follow(other.Node, _eSound);
    }

    protected override void OnTriggerExit(Collider other) => _soundBrushSoap.Stop();
}
