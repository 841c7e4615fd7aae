using System.Globalization;

namespace Kivora.Level.Papaya;

/// <summary>A sheet mask: laid on the face, it stays for a short count and leaves the skin fresh.</summary>
public sealed class Mask : Item
{
    private static readonly int[] Turns = [0];

    public const float WearTime = 2;
    public const float OffTime = 0.5f;

    public required SpriteRenderer _papayaSR;
    public required Node _maskGO;
    public required Node _clockGO;
    public required WorldText _timeText;

    private SoundChannel? _countdownChannel;

    /// <summary>True as the mask goes on, false as it comes off.</summary>
    public static event Action<bool>? OnWearMask;

    public bool IsWorn { get; private set; }

    /// <summary>Whether a mask is on the face now, and nothing else may be taken.</summary>
    public static bool IsAnyWorn { get; private set; }

    protected override IReadOnlyList<int> Slots => Turns;

    /// <summary>Picked whenever it is pressed; the first pick in its turn counts as the right one.</summary>
    public override bool IsDraggable()
    {
        if (!IsWithinBounds(_spriteRenderer) || !_canDrag)
            return false;
        if (_step?.TriggerTime == 0)
            OnPickCorrect();
        return true;
    }

    public override void OnDrop()
    {
        var onFace = _papayaSR.Bounds.Contains(GetMouseWorldPosition());
        if (!onFace || IsWorn || IsDone)
        {
            PutBack(refused: !onFace);
            return;
        }
        Lower();
        ResetPosition();
        _ = WearMask();
    }

    public async Task WearMask()
    {
        IsWorn = IsAnyWorn = true;
        OnWearMask?.Invoke(true);
        Node.Hide();
        _maskGO.KillTweens();
        _maskGO.Show();
        _maskGO.PopIn();
        _clockGO.Show();
        _timeText.Node.Show();
        TweenCountdownText();
        // The wait belongs to the face, which outlives the hidden tool; it ends with the level.
        await _papayaSR.WaitSeconds(WearTime);
        _clockGO.Hide();
        _timeText.Node.Hide();
        await _papayaSR.WaitFor(_maskGO.MoveYTo(-20, OffTime, Ease.Linear));
        _maskGO.Hide();
        _papayaSR.Color = Color.White;
        IsWorn = IsAnyWorn = false;
        IsDone = true;
        OnWearMask?.Invoke(false);
        _onCompleted?.Invoke();
    }

    public void TweenCountdownText()
    {
        var value = WearTime;
        var shown = (int)WearTime;
        _timeText.Text = shown.ToString(CultureInfo.InvariantCulture);
        _countdownChannel = AudioManager.Instance.PlaySound(ESound.count_down, isLoop: true);
        Tween
            .Value(
                _timeText,
                (Func<float>)(() => value),
                (float next) =>
                {
                    value = next;
                    var whole = (int)MathF.Ceiling(next - 0.0001f);
                    if (whole == shown)
                        return;
                    shown = whole;
                    _timeText.Text = whole.ToString(CultureInfo.InvariantCulture);
                },
                0,
                WearTime,
                Ease.Linear
            )
            .Then(StopCountdown);
    }

    protected override void OnDestroy()
    {
        // The loop is pooled and outlives the level: a level left during the count must not leave it ticking.
        StopCountdown();
        if (!IsWorn)
            return;
        IsWorn = IsAnyWorn = false;
        OnWearMask?.Invoke(false);
    }

    private void StopCountdown()
    {
        // A channel is pooled: stop it only while it still plays the count.
        if (_countdownChannel is { SoundKey: ESound.count_down } channel)
            channel.Stop();
        _countdownChannel = null;
    }
}
