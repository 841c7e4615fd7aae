/*
 * Moves scenery for the cleaning and stringing of the pearls. StartStep clears the first group
 * away before bringing this one in; OnEndStep1 follows the brushing. OnStartStep2, OnStartStep3
 * and OnStartStep4 are bound to the same start of the stringing step, so their moves overlap,
 * while OnDoneStepDrill is called from the next group's polishing.
 */
namespace Kivora.MakingNecklace;

/// <summary>
/// The opened mussel and its group move away, and the pearls are cleaned and strung. Its other operations move the
/// scenery between its sub steps.
/// </summary>
public sealed class GroundStep2 : GroundStep
{
    public required Node _groundStep1;
    public required Node _mussel;
    public required Node _trayObj;
    public required Node _trayObj2;
    public required Node _necklace;
    public required Node _trayNecklace;
    public required Node _box1Pearl;
    public required Node _box2Pearl;
    public List<SpriteRenderer> _pearlSprite = [];
    /// <summary>
    /// Filled by the layout only when it builds the third group, after this component exists.
    /// </summary>
    public List<ScratchSurface> _sratchCardPearl = [];
    public List<BoxCollider> _listBoxPearl = [];
    public required Sprite _pearlAfter;
    public List<Node> _listShinny = [];

    public override void StartStep()
    {
        base.StartStep();
        _mussel.MoveXTo(15, 1).OwnedBy(this);
        _groundStep1
            .MoveXTo(15, 1)
            .OwnedBy(this)
            .Then(() =>
            {
                // Waits for the slide to end, since deactivating the group sooner would make it
                // vanish on screen.
                _groundStep1.Active = false;
                Node.MoveYTo(0, 1).OwnedBy(this);
            });
    }

    public void OnEndStep1() => _trayObj.MoveYTo(-15, 0.5f, Ease.InBack).OwnedBy(this);

    public void OnStartStep2()
    {
        _box1Pearl.Active = false;
        _box2Pearl.Active = true;
    }

    public async void OnStartStep3()
    {
        foreach (var shine in _listShinny)
        {
            shine.Active = true;
            // The rise is relative to the present height, so a shine at 2 goes to 3.
            shine.LocalMoveYTo(shine.LocalPosition.Y + 1, 0.8f).OwnedBy(this);
        }
        await WaitSeconds(0.8f);
        _trayObj2.LocalMoveYTo(0, 1, Ease.OutBack).OwnedBy(this);
    }

    /// <summary>
    /// The settings open last, after 1 + 1 = 2 seconds, when the stand from OnStartStep3 has risen
    /// (0.8 + 1 = 1.8). The layout lets no pearl be picked before they are all enabled.
    /// </summary>
    public void OnStartStep4() =>
        _trayNecklace
            .MoveXTo(15, 1)
            .OwnedBy(this)
            .Then(() =>
                _necklace
                    .MoveXTo(0, 1, Ease.OutBack)
                    .OwnedBy(this)
                    .Then(() => _listBoxPearl.ForEach(box => box.Enabled = true))
            );

    /// <summary>The pearls show their finished picture, and their polish shows whole.</summary>
    public void OnDoneStepDrill()
    {
        _pearlSprite.ForEach(pearl => pearl.Sprite = _pearlAfter);
        _sratchCardPearl.ForEach(surface => surface.Clear());
    }
}
