namespace Kivora.Veltor.Level2;

/// <summary>A broken piece of the old makeup, taken with the tweezers to the cup of its colour.</summary>
public sealed class Frag : Component
{
    public required Node _goHighlight;

    /// <summary>Shown in the cup, in the piece's place there, once it is dropped.</summary>
    public required Node _goAlternative;

    public ItemColorType Type;

    private Collider? _collider;

    public void ShowHighlight() => _goHighlight.Show();

    public void HideHighlight() => _goHighlight.Hide();

    public void TurnColliderOn() => _collider!.Enabled = true;

    public void TurnColliderOff() => _collider!.Enabled = false;

    public void Drop()
    {
        _goAlternative.Show();
        Node.Hide();
    }

    protected override void OnCreate()
    {
        _collider = Node.Require<Collider>();
        _goAlternative.Hide();
    }
}
