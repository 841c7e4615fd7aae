namespace Kivora.Veltor.Level2;

/// <summary>A hand mixer: let its whisk touch a cup of pieces, and it mixes them while the mixer waits unseen.</summary>
public sealed class Mixer : DraggableItem
{
    public required Node _tfShowPos;
    public required Node _tfLimitTopRight;
    public required Node _tfLimitBotLeft;

    public EventList EndCondition { get; } = new();

    /// <summary>Made anew as the mixer starts, with <see cref="HandleCondition"/> as its one listener.</summary>
    public EventList OnCondition { get; private set; } = new();

    public void HandleCondition()
    {
        Node.Position = _tfShowPos.Position;
        Node.Show();
        EndCondition.Raise();
    }

    /// <summary>What the whisk touches: a cup not yet mixed starts mixing, and anything else is ignored.</summary>
    public void OnWhiskEnter(Collider other)
    {
        if (other.Node.Get<Step14Cup>() is not { IsDone: false } cup)
            return;
        Node.Hide();
        cup.OnCondition(OnCondition);
        ESound.drop.Play();
    }

    protected override void OnStart()
    {
        base.OnStart();
        OnCondition = new();
        OnCondition.Add(HandleCondition);
    }

    public override void SetInteractable(bool value)
    {
        base.SetInteractable(value);
        WorkingEnd.Follow(this, value);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        KeepWithin(_tfLimitBotLeft, _tfLimitTopRight);
    }
}
