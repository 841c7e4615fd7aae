/*
 * Freezes the game by setting Time.Scale to 0 on show. The continue button closes through OnHide,
 * which sets the scale back to 1 and resumes the play.
 */
namespace Kivora.UI;

/// <summary>Shows the level's current hint picture while the game stands still.</summary>
public sealed class HintPopupUI : DialogUI
{
    public required Frame _popupPanel;
    public required Image _hintIMG;
    public required Button _continueBTN;

    public override void OnShow()
    {
        base.OnShow();
        PopIn(_popupPanel);
        Time.Scale = 0;
        _hintIMG.Sprite = Levels.CurLevelInstance?.GetCurrentHint();
        // With no current level or no hint the sprite is null, so the picture's node is switched
        // off.
        _hintIMG.Node.Active = _hintIMG.Sprite is not null;
        Levels.PauseTime();
    }

    public override void OnHide()
    {
        base.OnHide();
        Time.Scale = 1;
        ResumePlay();
    }

    public void OnContinueButtonClicked()
    {
        PlayTap();
        OnHide();
    }

    protected override void OnCreate() => _continueBTN.OnClick.Add(OnContinueButtonClicked);
}
