namespace Kivora.Engine;

/// <summary>A button that is on or off, and turns over with each click.</summary>
public sealed class Toggle : Button
{
    private bool isOn;

    public EventList<bool> OnValueChanged { get; } = new();

    /// <summary>Active while the toggle is on.</summary>
    public Node? Checkmark
    {
        get;
        set
        {
            field = value;
            value?.Active = isOn;
        }
    }

    /// <summary>A change raises <see cref="OnValueChanged"/>, whether the player or code makes it.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value == isOn)
                return;
            isOn = value;
            Checkmark?.Active = value;
            OnValueChanged.Raise(value);
        }
    }

    protected override void Click()
    {
        IsOn = !IsOn;
        base.Click();
    }
}
