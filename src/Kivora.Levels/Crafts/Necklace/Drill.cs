/*
 * Adds hum, vibration and a running picture to a sanding step. A pick in turn passes through
 * CheckPickItem to OnBeginDrag, which switches all three on; OnEndPick, at the end of the drag, or
 * OnTimeout, when the level pauses, switches them off. The pause is heard through a level-state
 * subscription held from StartStep until the step is disabled or destroyed.
 */
namespace Kivora.MakingNecklace;

/// <summary>A powered tool: while it is held in its turn it hums, buzzes the phone and shows its spinning picture.</summary>
public sealed class Drill : Sandpaper
{
    public Brask.PlaySound? _sound;
    public required Sprite _spriteDefault;
    public required Sprite _spriteChange;
    public required SpriteRenderer _spriteItem;

    private bool isWatching;

    public override void StartStep()
    {
        base.StartStep();
        Watch(true);
    }

    public override void CheckPickItem()
    {
        if (StepState == StepState.Playing)
        {
            _tool2.SetIsDragging(true);
            Log.Info(" Pick Correct ");
            HeartHandler.Instance.Correct();
            OnBeginDrag();
        }
        else
        {
            Log.Info(" Pick Wrong ");
            HeartHandler.Instance.Wrong();
            // With the drag flag cleared, the tool's own release handler returns at once.
            _tool2.SetIsDragging(false);
            OnPickWrong();
        }
        Feedback.Vibrate(50);
    }

    public void OnBeginDrag()
    {
        Feedback.VibrateLoop();
        _sound?.Play();
        _spriteItem.Sprite = _spriteChange;
    }

    /// <summary>Bound to the end of the tool's drag.</summary>
    public void OnEndPick()
    {
        _sound?.Stop();
        Feedback.StopVibrate();
        _spriteItem.Sprite = _spriteDefault;
    }

    public void OnTimeout()
    {
        _spriteItem.Sprite = _spriteDefault;
        _sound?.Stop();
        Feedback.StopVibrate();
    }

    protected override void OnDisable() => Watch(false);

    protected override void OnDestroy()
    {
        Watch(false);
        base.OnDestroy();
    }

    private void Watch(bool on)
    {
        // Keeps the handler subscribed at most once, however often StartStep runs. When OnDestroy
        // follows OnDisable, the second Watch(false) returns here without touching LevelManager.
        if (on == isWatching)
            return;
        isWatching = on;
        var state = LevelManager.Instance.CurLevelState;
        if (on)
            state.OnValueChanged += OnLevelState;
        else
            state.OnValueChanged -= OnLevelState;
    }

    private void OnLevelState(ELevelState state)
    {
        if (state == ELevelState.Pause)
            OnTimeout();
    }
}
