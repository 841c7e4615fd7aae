using Kivora.Easter.DrawingLevel;

namespace Kivora;

/// <summary>
/// A clear film over the eggs until the first pencil is taken. A press on it pulses the pencil tray, to say where to
/// begin.
/// </summary>
public sealed class HandleStartEgg : Component, IPressHandler
{
    public required Node _groupTool;
    public required List<Pencil> _listPencil;

    private bool _isFirstPick;
    private bool _isCanPick = true;

    protected override void OnCreate()
    {
        foreach (var pencil in _listPencil)
            pencil.OnPickup.Bind(Picked);
    }

    private void Picked()
    {
        if (_isFirstPick)
            return;
        _isFirstPick = true;
        Node.Active = false;
    }

    public void OnPointerPress()
    {
        if (Feedback.IsPointerOverUI || _isFirstPick || !_isCanPick)
            return;
        _isCanPick = false;
        ESound.Miss.Play();
        _groupTool.ScaleTo(1.05f, 0.2f).Loop(4, LoopKind.Yoyo).Then(() => _isCanPick = true);
    }
}
