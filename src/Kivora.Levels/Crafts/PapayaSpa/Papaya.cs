namespace Kivora.Level.Papaya;

/// <summary>The papaya's face and the layers that the tools wipe off or paint on.</summary>
public sealed class Papaya : Component
{
    public required ScratchSurface _dirtySC;
    public required ScratchSurface _faceSC;
    public required ScratchSurface _faceLinerSC;
    public required ScratchSurface _eyeLinerSC;
    public required ScratchSurface _lipSC;
    public required ScratchSurface _face2SC;
    public List<Node> _objects = [];

    public void Init()
    {
        foreach (var node in _objects)
            node.Hide();
        // The make-up starts wiped off; the tools paint it back on.
        foreach (var surface in (ScratchSurface[])[_faceSC, _faceLinerSC, _eyeLinerSC, _lipSC, _face2SC])
        {
            surface.Mode = ScratchMode.Restore;
            surface.Fill();
        }
    }
}
