namespace Framework;

/// <summary>A stick that appears where the touch begins.</summary>
public sealed class FloatingJoystick : Joystick
{
    public override void OnPointerPress()
    {
        _background.Node.Position = Pointer.WorldPosition;
        _background.Node.Show();
    }

    protected override void Rest()
    {
        base.Rest();
        _background.Node.Hide();
    }
}
