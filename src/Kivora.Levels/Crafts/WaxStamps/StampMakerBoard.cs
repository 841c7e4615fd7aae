/*
 * Plays the pour and the seal press of an order as tween chains, each of which hands control on as
 * it ends. Init must come first, since it sets the controller that the sprites and both chains
 * need. PlayPourAnim grows the pool, marks the board ready and moves the order to its sealing
 * step. PlaySealAnim then drops the seal, swaps the pool for the stamp and wakes the stamp
 * controller. The two parent nodes double as state: their being active is what IsPouring and
 * IsSealing report.
 */
namespace Kivora.StampMaker;

/// <summary>The mat: the cooked wax is poured on it, and the seal pressed into the pool it makes.</summary>
public sealed class StampMakerBoard : Component
{
    public required SpriteRenderer _boardSpriteRenderer;
    public required SpriteRenderer _liquidSpriteRenderer;
    public required SpriteRenderer _pourLiquidSpriteRenderer;
    public required SpriteRenderer _stampSpriteRenderer;
    public required Node _goPouringParent;
    public required Node _goSealingParent;
    public required Node _tfSeal;
    /// <summary>
    /// The three sprite lists run in parallel by recipe index: recipe 2 takes the third entry of
    /// each, so each list needs an entry for every recipe, in recipe order.
    /// </summary>
    public List<Sprite> _pourLiquidSprites = [];
    public List<Sprite> _liquidSprites = [];
    public List<Sprite> _stampSprites = [];

    private bool _isReadyToSeal;
    /// <summary>
    /// The height at which the seal meets the wax, read from the scene in OnCreate before any drop
    /// moves the seal.
    /// </summary>
    private float _sealY;
    private StampMakerLevelController? _controller;

    public SpriteRenderer StampSpriteRenderer => _stampSpriteRenderer;
    public bool IsReadyToSeal => _isReadyToSeal;

    /// <summary>Whether the wax is being poured, from the pour's start until the pool has spread.</summary>
    public bool IsPouring => _goPouringParent.Active;

    /// <summary>Whether the seal is coming down, until the stamp shows.</summary>
    public bool IsSealing => _goSealingParent.Active;

    private StampMakerLevelController Controller => _controller ?? throw new InvalidOperationException("not set up");

    public void Init(StampMakerLevelController controller)
    {
        _controller = controller;
        _isReadyToSeal = false;
        _goPouringParent.Hide();
        _goSealingParent.Hide();
        _liquidSpriteRenderer.Node.Hide();
        _stampSpriteRenderer.Node.Hide();
        controller.StampController.ToggleUpdate(false);
        SetSprites();
    }

    public void SetSprites()
    {
        var index = Controller.CurrentRecipeIndex;
        _liquidSpriteRenderer.Sprite = _liquidSprites[index];
        _pourLiquidSpriteRenderer.Sprite = _pourLiquidSprites[index];
        _stampSpriteRenderer.Sprite = _stampSprites[index];
    }

    public bool IsWithinBoardBounds(Vector2 point) => _boardSpriteRenderer.Bounds.Contains(point);

    public void PlayPourAnim()
    {
        ESound.StampMaker_Pouring.Play();
        VibrationManager.Instance.Vibrate(150);
        _goPouringParent.Show();
        _pourLiquidSpriteRenderer.Alpha = 1;
        var liquid = _liquidSpriteRenderer.Node;
        liquid.Show();
        liquid.SetScale(0);
        // Tweens left from an earlier pour are stopped, so that they don't pull against the new
        // fade and growth.
        _pourLiquidSpriteRenderer.KillTweens();
        liquid.KillTweens();
        _pourLiquidSpriteRenderer.FadeTo(0, 1.5f);
        liquid
            .ScaleTo(1, 1.5f)
            .Then(() =>
            {
                _goPouringParent.Hide();
                Controller.SealController.ShowSealMatchingStyte();
                // Set before the step changes, because ChangeStep raises OnStepChanged at once and
                // its listeners may read this flag.
                _isReadyToSeal = true;
                Controller.ChangeStep(EStampStep.Sealing).Forget();
            });
    }

    public void PlaySealAnim()
    {
        _goSealingParent.Show();
        _tfSeal.KillTweens();
        _tfSeal.Y = 3;
        _tfSeal
            .MoveYTo(_sealY, 1, Ease.InBack)
            .Then(() =>
            {
                ESound.StampMaker_Stamp.Play();
                VibrationManager.Instance.Vibrate(150);
                _tfSeal
                    .PunchScale(0.2f, 0.5f, vibrato: 2, elasticity: 1)
                    .Eased(Ease.InBack)
                    .Then(() =>
                    {
                        // The flag stays true through the drop and the punch, so during them only
                        // IsSealing tells that a press is already under way.
                        _isReadyToSeal = false;
                        _stampSpriteRenderer.Node.Show();
                        _liquidSpriteRenderer.Node.Hide();
                        _goSealingParent.Hide();
                        var stamps = Controller.StampController;
                        // The scratch card is reset first. An order that needs painting gets its
                        // stamp updates from the card's callback; any other gets them straight
                        // away.
                        stamps.SetActiveScratchCard(false, null);
                        if (Controller.CurRecipeData.NeedScratchCard)
                            stamps.SetActiveScratchCard(true, () => stamps.ToggleUpdate(true));
                        else
                            stamps.ToggleUpdate(true);
                    });
            });
    }

    protected override void OnCreate() => _sealY = _tfSeal.Y;
}
