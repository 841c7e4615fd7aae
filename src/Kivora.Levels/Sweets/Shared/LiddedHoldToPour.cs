namespace Kivora.Pouring;

/// <summary>A bottle with a lid: it ignores presses until its step allows them, and pours only once it is open.</summary>
public abstract class LiddedHoldToPour(float tiltAngle, ESound sound, float streamScale)
    : HoldToPour(tiltAngle, sound, streamScale)
{
    private const float LidLift = 0.7f;
    private const float LidTime = 0.2f;

    private bool _canPour;
    private bool _canTilt;

    protected override bool CanTilt => _canTilt;
    protected override bool CanPour => _canPour;

    /// <summary>Takes the lid off when the shut bottle is pressed, so that the hold pours once it is open.</summary>
    public Action? _openOnPress;

    protected override void PressedShut() => _openOnPress?.Invoke();

    public void SetCanPour(bool canPour) => _canPour = canPour;

    public void SetTilt(bool canTile) => _canTilt = canTile;

    /// <summary>
    /// Lifts the lid off and hides it. The bottle takes no press meanwhile; one that is still held then pours.
    /// </summary>
    public void Open(Node lid)
    {
        ESound.Open_Cap.Play();
        SetCanPour(true);
        SetTilt(false);
        Opening(lid, LidTime);
        lid.LocalMoveTo(lid.LocalPosition + Vector2.UnitY.Rotated(lid.Angle) * LidLift, LidTime)
            .Then(() =>
            {
                SetTilt(true);
                if (IsHeld)
                    Tilt();
            })
            .Then(() => Opened(lid));
    }

    /// <summary>Runs as the lid starts to lift, for a bottle whose lid does more than rise.</summary>
    protected virtual void Opening(Node lid, float duration) { }

    /// <summary>Runs when the lid has lifted: by default it is gone.</summary>
    protected virtual void Opened(Node lid) => lid.Hide();
}
