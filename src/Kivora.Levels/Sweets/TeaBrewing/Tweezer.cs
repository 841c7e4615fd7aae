namespace Kivora.Veltor.TeaMaker;

/// <summary>Carries one pinch of leaves at a time.</summary>
public sealed class Tweezer : DragToPosition
{
    /// <summary>The leaves in its tips.</summary>
    public required Node _goTea;

    public EventList _OnGrabTea { get; } = new();
    public EventList _OnReleaseTea { get; } = new();

    public void GrabTea()
    {
        if (_goTea.Active)
            return;
        _goTea.Show();
        ESound.pick.Play();
        _OnGrabTea.Raise();
    }

    public void ReleaseTea()
    {
        if (!_goTea.Active)
            return;
        _goTea.Hide();
        ESound.drop.Play();
        _OnReleaseTea.Raise();
    }
}
