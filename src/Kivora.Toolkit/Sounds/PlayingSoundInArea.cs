/*
 * Plays one named sound in response to trigger callbacks, in one of two ways. A looping sound runs
 * from entry to exit. Otherwise each stay compares the pointer's screen position with the last
 * one, starting the sound on movement and stopping it after a still spell, while exit stops it
 * after a delay.
 */
namespace Kivora.KorrinCommon;

/// <summary>An area that sounds while a tool tagged "Sound" is rubbed inside it.</summary>
public class PlayingSoundInArea : Component
{
    public const string ToolTag = "Sound";

    /// <summary>The name of an <see cref="ESound"/>. With any other name the area is silent.</summary>
    public string _soundName = "";
    public float _volume = 1;
    public float _delayPlayTime = 0.1f;
    public float _delayStopStayTime = 0.1f;
    public float _delayStopExitTime = 0.1f;
    public bool _isSoundLoop;

    private readonly Timer _timerDeplayPlay = new();
    private readonly Timer _timerDelayStop = new();
    private Vector2 _previousPosition;
    private bool _isDifferentPosition;
    private Routine? _timeDelayExitCoroutine;

    public Collider Collider2D
    {
        get => field ??= Node.Require<Collider>();
        set;
    }

    /// <summary>
    /// Parsed again at each use, so after a change of name a stop addresses the new sound.
    /// </summary>
    private ESound Sound => Enum.TryParse(_soundName, ignoreCase: true, out ESound sound) ? sound : ESound.None;

    /// <summary>Lets the area react.</summary>
    public void PlaySound() => Collider2D.Enabled = true;

    public void StopSound()
    {
        Collider2D.Enabled = false;
        Silence();
    }

    protected override void OnCreate() => this.WatchPause(Silence);

    protected override void OnDisable() => Silence();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != ToolTag)
            return;
        // Coming back within the exit delay cancels the pending stop. Clearing the field lets the
        // next exit schedule another.
        _timeDelayExitCoroutine?.Stop();
        _timeDelayExitCoroutine = null;
        _previousPosition = Pointer.Position;
        if (_isSoundLoop)
            Begin();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Tag != ToolTag || _isSoundLoop)
            return;
        var hasMoved = Pointer.Position != _previousPosition;
        // Only the change from moving to still sets the stop timer; setting it on every still call
        // would keep postponing the stop. The old flag must be read before it is overwritten
        // below.
        if (_isDifferentPosition && !hasMoved)
            _timerDelayStop.SetCooldownTime(_delayStopStayTime);
        (_isDifferentPosition, _previousPosition) = (hasMoved, Pointer.Position);

        if (!hasMoved && _timerDelayStop.CheckTimer())
            Silence();
        else if (hasMoved && !Sound.IsPlaying && _timerDeplayPlay.CheckTimer())
        {
            // Spaces out the starts while the rubbing goes on.
            _timerDeplayPlay.SetCooldownTime(_delayPlayTime);
            Begin();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (_isSoundLoop)
            Silence();
        else
            _timeDelayExitCoroutine ??= StartRoutine(SilenceLater());
    }

    private IEnumerable<Wait> SilenceLater()
    {
        yield return Wait.Seconds(_delayStopExitTime);
        Silence();
    }

    private void Begin()
    {
        if (Sound != ESound.None)
            AudioManager.Instance.PlaySound(Sound, _volume, 0, _isSoundLoop);
    }

    private void Silence() => Sound.Stop();
}
