/*
 * Drives the orders as a loop over _currentRecipeIndex. Play starts Init, which sets up every part
 * for the current order and enters AddIngredients; the parts themselves then call ChangeStep to
 * move on, as the board does when its pool has spread. GoNextRecipe advances the index and either
 * runs Init again or shows the win. Steps and set-up are mostly started without being awaited, so
 * what must follow an animation is placed after an await inside these methods.
 */
namespace Kivora.StampMaker;

/// <summary>
/// The stamp maker: a series of orders, each melted from its colours, poured, sealed, painted where it asks for it and
/// put on the tray. It runs its own order loop in place of the step list, and is won once the tray is full.
/// </summary>
public sealed class StampMakerLevelController : GameLevel
{
    public const float CameraSize = 8;

    /// <summary>
    /// The sounds that StopAllSound silences as the level is left; one missing from this list would
    /// play on.
    /// </summary>
    private static readonly ESound[] LevelSounds =
    [
        ESound.StampMaker_Cooking,
        ESound.StampMaker_Pencil_Painting,
        ESound.StampMaker_Pouring,
        ESound.StampMaker_Put_in,
        ESound.StampMaker_Stamp,
        ESound.pick,
        ESound.drop,
    ];

    public required StampMakerLevelConfigSO _levelConfigSO;
    public required Node _tfParent;
    public required Canvas _bgCanvas;
    public required StampMakerTool _tool;
    public required StampMakerColorPalettes _colorPalettes;
    public required StampMakerBoard _board;
    public required StampMakerSealController _sealController;
    public required StampMakerStampController _stampController;
    public required StampMakerTrayController _trayController;
    public required StampMakerOrderController _orderController;
    public required StampMakerPenTool _penTool;
    public required StampMakerWinController _winController;

    /// <summary>
    /// Counts from 0 and outlives Init, which resets everything else for the same index. Only
    /// GoNextRecipe moves it.
    /// </summary>
    private int _currentRecipeIndex;
    private EStampStep? _currentStep;

    /// <summary>Raised as each part of an order begins, for the layout's cues.</summary>
    public EventList<EStampStep> OnStepChanged { get; } = new();

    public StampMakerRecipeData CurRecipeData => _levelConfigSO.GetRecipeData(_currentRecipeIndex);
    public int CurrentRecipeIndex => _currentRecipeIndex;

    /// <summary>The part of the order in play; none while an order is being set up.</summary>
    public EStampStep? CurrentStampStep => _currentStep;

    public StampMakerColorPalettes ColorPalettes => _colorPalettes;
    public StampMakerBoard Board => _board;
    public StampMakerTool Tool => _tool;
    public StampMakerPenTool Pen => _penTool;
    public StampMakerTrayController Tray => _trayController;
    public StampMakerSealController SealController => _sealController;
    public StampMakerStampController StampController => _stampController;
    public StampMakerWinController WinController => _winController;

    public override void Play()
    {
        CameraController.Instance.SetSize(CameraSize, needAdapt: true);
        CameraController.Instance.SetPosition(0, 0);
        Init().Forget();
    }

    /// <summary>
    /// Runs once per order. The step is cleared first, so that CurrentStampStep is null during the
    /// set-up, and the index must already be right, because the parts read the recipe as they are
    /// initialised. Only the first order awaits the entrance of the whole scene.
    /// </summary>
    public async Task Init()
    {
        _currentStep = null;
        _tool.Init(this);
        _colorPalettes.Init(this);
        _board.Init(this);
        _stampController.Init(this);
        _trayController.Init(this);
        _penTool.Init(this);
        _sealController.Init(this);
        _orderController.Init(this);
        if (_currentRecipeIndex == 0)
        {
            await WaitFrames(1);
            await PlayAnimInitLevel();
        }
        ChangeStep(EStampStep.AddIngredients).Forget();
    }

    public async Task ChangeStep(EStampStep step)
    {
        _currentStep = step;
        // Listeners run before the panels react below, and already see the new step in
        // CurrentStampStep.
        OnStepChanged.Raise(step);
        switch (step)
        {
            case EStampStep.AddIngredients:
                var first = _currentRecipeIndex == 0;
                // In the first order the colours appear without a slide of their own, since the
                // whole scene has just slid in with them: index 0 passes false here, index 1
                // passes true.
                await Task.WhenAll(_colorPalettes.ShowAnim(!first), _orderController.DOMove(first));
                // Presses count only once both the colours and the order have finished arriving.
                _colorPalettes._isUpdate = true;
                break;
            case EStampStep.Cooking:
                _colorPalettes.Hide(true);
                break;
            case EStampStep.Sealing:
                _sealController.Show(true);
                // The pen comes out only for a recipe that is painted; for others it is put away
                // here.
                _penTool.SetActive(CurRecipeData.NeedScratchCard);
                break;
        }
    }

    public async Task GoNextRecipe()
    {
        // The index moves before the check. With three orders, finishing the last makes it 3,
        // which equals the count, so the win shows and Init isn't called again.
        _currentRecipeIndex++;
        TryNextHint();
        await WaitSeconds(0.5f);
        if (_currentRecipeIndex >= _levelConfigSO.LevelDatas.Count)
        {
            _winController.ShowWin();
            _tfParent.Hide();
            return;
        }
        // Awaited, so that the seal has left before Init resets it for the next order.
        await PlayAnimHideLevel();
        Init().Forget();
    }

    public async Task PlayAnimInitLevel()
    {
        _tfParent.KillTweens();
        // The laid-out height is saved before the scene drops to the screen's lower edge, as it is
        // where the tween must end.
        var laidOut = _tfParent.Y;
        _tfParent.Y = Utilities.GetMinXAndMinY().Y;
        await WaitFor(_tfParent.MoveYTo(laidOut, 1, Ease.OutBack));
    }

    public async Task PlayAnimHideLevel() => await _sealController.Hide(true);

    public void StopAllSound()
    {
        // While the game quits or the audio has stopped running, the sounds are left alone.
        if (Game.Current.IsQuitting || !AudioManager.Instance.IsRunning)
            return;
        foreach (var sound in LevelSounds)
            sound.Stop();
    }

    protected override void OnCreate() => _bgCanvas.WorldCamera = CameraController.Instance.Camera;

    /// <summary>
    /// Left empty so that the base's handling doesn't run, as this level has no step list.
    /// </summary>
    protected override void OnEnable() { }

    // In place of the base's, which has no steps to let go of here.
    protected override void OnDisable() => StopAllSound();

    /// <summary>
    /// May follow OnDisable, in which case the sounds are simply stopped a second time.
    /// </summary>
    protected override void OnDestroy() => StopAllSound();
}
