using Kivora.Core;
using Kivora.Look;

namespace Kivora.UI;

/// <summary>A view on a dimmer, which fades in and keeps the pointer from all that lies behind.</summary>
public abstract class DialogUI : PopupBase
{
    protected const float SlideSeconds = 0.5f;

    public required Image _dimmer;

    protected static AdsManager Ads => AdsManager.instance;
    protected static AudioManager Audio => AudioManager.Instance;
    protected static LevelManager Levels => LevelManager.Instance;

    public override void OnShow()
    {
        if (!IsShowing)
        {
            _dimmer.KillTweens();
            _dimmer.SetAlpha(0);
            _dimmer.FadeTo(Palette.Dusk.A, 0.2f);
        }
        base.OnShow();
    }

    protected static void PlayTap() => Audio.PlaySound(ESound.Tap);

    /// <summary>A play that ended behind the dialog stays ended.</summary>
    protected static void ResumePlay()
    {
        if (Levels.CurLevelState.Value == ELevelState.Pause)
            Levels.ContinueTime();
    }

    protected static void PopIn(Frame panel)
    {
        panel.Node.KillTweens();
        panel.Node.SetScale(0.75f);
        panel.Node.ScaleTo(1, 0.3f, Ease.OutBack);
    }
}
