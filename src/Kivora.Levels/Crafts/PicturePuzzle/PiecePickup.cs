using Kivora.KorrinCommon;

namespace Kivora.Easter.PictureLevel;

/// <summary>A piece hidden in a bush. Once shown, a tap collects it.</summary>
public sealed class PiecePickup : Component
{
    public required Button2D _btnCollect;
    public required SpriteRenderer _spriteModel;
    public Node? _goMask;
    public int _sortingPickup = 100;

    private Action? OnClick;

    public SpriteRenderer Model => _spriteModel;

    public void Init(Action onClick)
    {
        OnClick = onClick;
        _btnCollect.AddClickEvent(Collect);
    }

    /// <summary>Its picture rises out of the bush, and may be taken once it has risen.</summary>
    public void ShowInBush()
    {
        _btnCollect.SelfCollider2D.Enabled = false;
        _spriteModel.Node.LocalMoveTo(Vector2.Zero, 0.2f).Then(() => _btnCollect.SelfCollider2D.Enabled = true);
    }

    private void Collect()
    {
        if (_goMask is not null)
            _goMask.Active = false;
        _spriteModel.SortingOrder = _sortingPickup;
        var action = OnClick;
        OnClick = null;
        action?.Invoke();
        ESound.Picture_CollectItem.Play();
        VibrationManager.Instance.Vibrate(50);
    }
}
