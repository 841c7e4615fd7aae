using Brask;

namespace Kivora.LevelHomeDecor;

/// <summary>
/// A delivery box. The first tap opens it, each further tap throws out the next decoration, and the tap after the
/// last sends it away.
/// </summary>
public abstract class BoxBase : Component
{
    private const float Squash = 0.7f;
    private const float SquashTime = 0.1f;

    /// <summary>The box's world x once it has gone, well off the right of the room.</summary>
    private const float GoneX = 20;

    public bool IsOpen;
    public required Node _goTopOpen;
    public required Node _goTopClose;

    /// <summary>What tells the player to tap, from the box's landing until it has thrown out its last decoration.</summary>
    public required Node _goTutorial;
    public required PlaySound _clickSound;

    protected bool _canInteract;

    /// <summary>Whether a tap is taken now.</summary>
    public bool CanInteract => _canInteract;

    /// <summary>Whether it has been sent away.</summary>
    public bool IsGone { get; private set; }

    protected abstract IBoxOwner? Owner { get; }

    /// <summary>Raised with each tap that the box takes.</summary>
    public EventList OnTapped { get; } = new();

    /// <summary>The answer to a press on the box.</summary>
    public virtual void OnPress()
    {
        if (!_canInteract || Feedback.IsPointerOverUI)
            return;
        _clickSound.Play();
        OnTapped.Raise();
        if (!IsOpen)
            OpenBox();
        else
            PullOutItem();
    }

    public void ShowTutorial(bool isShow) => _goTutorial.Active = isShow;

    public void AllowClick() => SetInteract(true);

    public void MoveOut()
    {
        // On its way out it takes no more taps, which would stop it where it is.
        SetInteract(false);
        IsGone = true;
        ShowTutorial(false);
        Node.MoveXTo(GoneX, 1, Ease.InBack).Then(Node.Hide);
    }

    /// <summary>It takes no tap before it has landed.</summary>
    public void HoldTaps() => SetInteract(false);

    protected void InitBox()
    {
        ShowTutorial(false);
        SetInteract(false);
    }

    private void OpenBox()
    {
        if (IsOpen)
            return;
        Node.KillTweens();
        Node.Scale = Vector2.One;
        Node.ScaleYTo(Squash, SquashTime)
            .Then(() =>
            {
                _goTopClose.Hide();
                _goTopOpen.Show();
                IsOpen = true;
                Node.ScaleYTo(1, SquashTime);
            });
    }

    private void PullOutItem()
    {
        if (Owner!.IsAllItemPullOut())
        {
            MoveOut();
            return;
        }
        // A tap during the squash cuts it short, so that the earlier tap throws nothing out.
        Node.KillTweens();
        Node.Scale = Vector2.One;
        Node.ScaleYTo(Squash, SquashTime)
            .Then(() =>
            {
                Owner!.PullOutItem();
                // The rattle and the star stay while anything is left inside, so that the box still asks for taps.
                if (Owner.IsAllItemPullOut())
                    ShowTutorial(false);
                Node.ScaleYTo(1, SquashTime);
            });
    }

    private void SetInteract(bool value)
    {
        _canInteract = value;
        // A box that takes no tap lets the press through, so that the level can say "not yet".
        if (Node.Get<Collider>() is { } collider)
            collider.Enabled = value;
    }
}
