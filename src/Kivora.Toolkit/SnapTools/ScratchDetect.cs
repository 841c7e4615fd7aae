namespace Kivora.Veltor;

/// <summary>Scratches a surface wherever the tool of a certain name moves inside this node's collider.</summary>
public class ScratchDetect : Component
{
    /// <summary>The name, not the tag, of the node that scratches.</summary>
    public string _brushTag = "Paint";
    public required ScratchSurface _scratchCard;
    public ESound _soundWhenScratch;

    private readonly MovingToolSound _scratchSoundChannel = new();

    public void SetScratchSound(ESound sound) => _soundWhenScratch = sound;

    protected override void OnCreate()
    {
        this.WatchTimeout(_scratchSoundChannel.Stop);
        this.WatchPause(_scratchSoundChannel.Stop);
    }

    protected override void OnDisable() => _scratchSoundChannel.Stop();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Name != _brushTag)
            return;
        _scratchCard.BeginStroke();
        _scratchSoundChannel.Start(_soundWhenScratch);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Node.Name != _brushTag)
            return;
        _scratchCard.ScratchAt(other.Node.Position);
        // The stroke may have finished the step and hidden this node.
        if (Node.IsLive)
            _scratchSoundChannel.Follow(other.Node, _soundWhenScratch);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Node.Name != _brushTag)
            return;
        _scratchCard.EndStroke();
        _scratchSoundChannel.Stop();
    }
}
