namespace Velta.Level4.V3;

/// <summary>
/// The kit: its tray rises into view as the level starts, each step's tool slides onto it in its turn, and the small
/// animations of the tools play here.
/// </summary>
public sealed class Level4v3Controller : Component
{
    private const float EntranceTime = 1;
    private const float ToolX = 0.5f;
    private const float TrayY = 0.3f;
    private const float CutFlash = 0.2f;

    public required Node _spray;
    public required Node _nailclipper;
    public required Node _knife;
    public required Node _cottonBub;
    public required Node _toolShaving;
    public required Node _sprayBottle;
    public required Node _bandage;
    public required SpriteRenderer _dirtyStep4;
    public required SpriteRenderer _medicineStep4;
    public required SpriteRenderer _nailClipperStep2;
    public required Sprite _nailClipper1;
    public required Sprite _nailClipper2;
    public required Particles _fxBlinkBlink;
    public Vector2 _snapPositionStep7;

    /// <summary>The tray rises, then the spray slides on. Each entrance answers its tween, which ends as the tool arrives.</summary>
    public Tween OnStartLevel() =>
        NewSequence().Append(Node.LocalMoveYTo(TrayY, EntranceTime, Ease.OutBack)).Append(Enter(_spray));

    public Tween OnStartStep2() => Enter(_nailclipper);

    public Tween OnStartStep3() => Enter(_knife);

    public Tween OnStartStep4() => Enter(_cottonBub);

    public Tween OnStartStep5() => Enter(_toolShaving);

    public Tween OnStartStep6() => Enter(_sprayBottle);

    public Tween OnStartStep7() => Enter(_bandage);

    /// <summary>A cut: the clipper shuts for a moment. Each cut opens it again after its own delay.</summary>
    public void OnTriggerStep2()
    {
        _nailClipperStep2.Sprite = _nailClipper2;
        ESound.Cut.Play();
        AfterRealTime(CutFlash, () => _nailClipperStep2.Sprite = _nailClipper1);
    }

    public void OnEndStep4()
    {
        _dirtyStep4.FadeTo(0, 0.5f);
        _medicineStep4.FadeTo(0, 0.5f);
    }

    public void OnTriggerStep7() => _bandage.LocalPosition3 = new(_snapPositionStep7, 0);

    public void OneEndStep7() => _fxBlinkBlink.Play();

    protected override void OnDisable() => _fxBlinkBlink.Stop();

    private static Tween Enter(Node tool) => tool.LocalMoveXTo(ToolX, EntranceTime, Ease.OutBack);
}
