namespace Kivora.Painting;

/// <summary>
/// Conducts the painting of the little statue: it keeps the number of the coat in hand, slides in each coat's tools,
/// shows the statue as each coat goes on, and plays the finale, in which the figure becomes a key chain.
/// </summary>
public sealed class PaintingController : Component
{
    /// <summary>The camera's size for the studio, which the sheet is drawn for.</summary>
    public const float CameraSize = 7;

    private const float StatueY = 2.1f;
    private const float SlideTime = 1;

    public required Node _satueLevel;
    public required Node _paperClick;
    public required Node _keyChain;
    public required Node _shinny;
    public required Node _colorStep2;
    public required Node _sprayItem;
    public required Node _pandaDone;
    public required Node _keyChainPositon;
    public required Node _shinnyPos;
    public required Node _pandaPosDone;
    public required Node _pandaDoneAnimation;
    public required Node _itemStep1;
    public required SpriteRenderer _spriteStatue;
    public required Paper _paper;
    public required Statue _statue;

    /// <summary>The statue's picture after each coat, by the coat's number; the first is the bare plaster.</summary>
    public required List<Sprite> _listSpritePaint;

    /// <summary>The brushes of coats 2, 3 and 4, in their order.</summary>
    public required List<Node> _listBurstStep;
    public required Particles _fxBlink;

    public int _currentStep;
    public int _countBrush;
    public int _countStepSame;

    public int CurrentStep => _currentStep;

    /// <summary>Raised as the finished figure settles, for whatever shows it off.</summary>
    public EventList OnFigureSettled { get; } = new();

    public void OnStartLevel()
    {
        HeartHandler.Instance.ShowHeart(true);
        CameraController.Instance.SetSize(CameraSize, needAdapt: false);
        CameraController.Instance.SetPosition(0, 0);
        (_currentStep, _countBrush) = (1, 0);
        _satueLevel.MoveYTo(StatueY, 1).Then(StartStep1);
    }

    public void StartStep1()
    {
        _paper.SetIsClickPaper(true);
        _itemStep1.LocalMoveTo(Vector2.Zero, SlideTime, Ease.OutBack);
    }

    public void OnEndStep1()
    {
        _spriteStatue.Sprite = _listSpritePaint[_currentStep];
        _currentStep++;
        _paper.SetIsClickPaper(false);
        _statue.OnCollisonColor(false);
    }

    public void StartStep2()
    {
        Log.Info("Start Step 2");
        _paperClick.LocalMoveXTo(5.1f, SlideTime);
        _colorStep2.LocalMoveXTo(0, SlideTime);
        _listBurstStep[_countBrush].LocalMoveXTo(1.5f, SlideTime);
    }

    public void OnDonePainStep234()
    {
        _spriteStatue.Sprite = _listSpritePaint[_currentStep];
        Feedback.Vibrate(50);
    }

    public void EndStep2()
    {
        Log.Info(" End Step 2 ");
        _statue.OnCollisonColor(false);
        _paper.SetIsClickPaper(false);
        _paper.OnFadeLayerPaper(0);
        _currentStep++;
        _countBrush++;
        _countStepSame++;
        _paper.SetCurrentPaper(_countStepSame);
        _ = StartNextStep();
        if (_currentStep == 5)
            _sprayItem.LocalMoveXTo(0, SlideTime);
    }

    public async Task StartNextStep()
    {
        await WaitSeconds(0.5f);
        if (_currentStep >= 5)
            return;
        Log.Info("Start Next Step");
        _listBurstStep[_countBrush].LocalMoveXTo(1.5f, SlideTime);
    }

    public void OnStartStep5() => _sprayItem.LocalMoveXTo(0, SlideTime);

    public void OnEndStep5()
    {
        Log.Info("End Step");
        ESound.blink.Play();
        // A local move to a world point: the shine hangs from the level's root, which stands at the origin.
        _shinny.Show();
        _shinny.LocalMoveTo(_shinnyPos.Position, 1.5f).Then(() => _currentStep--);
        OnDoneLevel();
    }

    public void OnDoneLevel()
    {
        _keyChain.Show();
        _keyChain
            .MoveTo(_keyChainPositon.Position, 1.5f)
            .Then(() =>
            {
                ESound.Attach_Keychain.Play();
                Feedback.Vibrate(50);
                _spriteStatue.Node.Hide();
                _keyChain.Active = false;
                _pandaDone.Active = true;
                PlayAnimationWin();
            });
    }

    public void PlayAnimationWin()
    {
        _pandaDone.RotateTo(new Vector3(0, 0, -22.4f), 0.8f);
        _pandaDone.LocalMoveTo(_pandaPosDone.LocalPosition, 0.8f).Then(() => _ = Celebrate());
    }

    private async Task Celebrate()
    {
        _pandaDone.Active = false;
        _pandaDoneAnimation.Active = true;
        ESound.Jingle_Bell.Play();
        OnFigureSettled.Raise();
        await WaitSeconds(1.5f);
        _fxBlink.Play();
        ESound.blink.Play();
        await WaitSeconds(1.5f);
        Log.Info(" ------ Done Level ------ ");
        LevelManager.Instance.WinLevel(2);
    }
}
