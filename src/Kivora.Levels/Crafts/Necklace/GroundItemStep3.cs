namespace Kivora.MakingNecklace;

/// <summary>
/// The finishing bench slides in with its tools; the necklace is sanded, polished and laid in its box, and the closing
/// of the box, bound in the layout, wins the level.
/// </summary>
public sealed class GroundItemStep3 : GroundStep
{
    /// <summary>The camera's size for the finished gift.</summary>
    internal const float GiftSize = 6;

    public required Node _trayPearl3;
    public required Node _necklaceStep3Group;
    public required Node _boxObject;
    public required Node _flower1;
    public required Node _flower2;
    public required Node _flower3;
    public required Node _greetingCard;
    public List<Node> _listPosFlower = [];
    public required SpriteRenderer _necklaceSprite;
    public required SpriteRenderer _boxSprite;
    public required Sprite _spriteBoxOnDone;
    public Particles? _fxBlink;
    public required BoxCollider _boxNecklace;
    public List<Sandpaper> _listSandpaper = [];

    public EventList OnDoneMove { get; } = new();

    public override async void StartStep()
    {
        base.StartStep();
        await WaitSeconds(0.5f);
        Node.MoveXTo(0, 1)
            .OwnedBy(this)
            .Then(() =>
            {
                foreach (var tool in _listSandpaper)
                {
                    tool.ShowTool();
                    OnDoneMove.Raise();
                }
            });
    }

    /// <summary>The tool tray leaves, the necklace settles lower, and the open box rises above it.</summary>
    public void OnStartStepSnapNecklace()
    {
        _boxObject.Active = true;
        _trayPearl3.MoveXTo(-10, 1).OwnedBy(this);
        _necklaceStep3Group
            .LocalMoveYTo(-1.5f, 1)
            .OwnedBy(this)
            .Then(() =>
                _boxObject.LocalMoveYTo(4, 1, Ease.OutBack).OwnedBy(this).Then(() => _boxNecklace.Enabled = true)
            );
    }

    /// <summary>The box shuts, comes down among flowers and a card, the camera closes in, and the level is won.</summary>
    public async void OnDoneStepNecklaceBox()
    {
        _necklaceSprite.Enabled = true;
        await WaitSeconds(0.4f);
        _necklaceSprite.Enabled = false;
        _boxSprite.Sprite = _spriteBoxOnDone;
        ESound.CrabLevel_OpenCrabBody.Play();
        await WaitSeconds(0.8f);
        await WaitFor(_boxObject.LocalMoveYTo(1, 0.9f, Ease.OutBack).OwnedBy(this));
        _flower1.LocalMoveXTo(_listPosFlower[0].LocalPosition.X, 1).OwnedBy(this);
        _flower2.LocalMoveXTo(_listPosFlower[1].LocalPosition.X, 0.8f).OwnedBy(this);
        _flower3.LocalMoveXTo(_listPosFlower[2].LocalPosition.X, 1).OwnedBy(this);
        await WaitFor(_greetingCard.LocalMoveYTo(_listPosFlower[3].LocalPosition.Y, 1.2f).OwnedBy(this));
        await WaitFor(Camera.Main.ZoomTo(this, GiftSize, 0.8f));
        ESound.blink.Play();
        _fxBlink?.Play();
        LevelManager.Instance.WinLevel(2);
    }
}
