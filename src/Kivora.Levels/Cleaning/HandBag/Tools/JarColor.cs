namespace Brindle.HandBag;

/// <summary>The jar of new colour: it tips while it is pressed, as if it were pouring.</summary>
public sealed class JarColor : DragItemHandBag
{
    public required SpriteRenderer _spriteJar;
    public required Sprite _sprite1;
    public required Sprite _sprite2;

    public override void OnPointerPress()
    {
        base.OnPointerPress();
        _spriteJar.Sprite = _sprite2;
    }

    public override void OnPointerRelease()
    {
        base.OnPointerRelease();
        _spriteJar.Sprite = _sprite1;
    }

    protected override void OnPause() => OnTimeout();
}
