namespace Kivora.Veltor.IceCream1;

/// <summary>The spoon, and the scraper that spreads and rolls. It stays where it is put down.</summary>
public sealed class BlueberrySpoon : DraggableItem
{
    /// <summary>The name of the child that works: it scratches the plate and rolls the strips.</summary>
    public const string WorkingEndName = "tool";

    private float _nextTimeSound;

    /// <summary>At most one roll sound a second, however fast the strips are touched.</summary>
    public void PlaySound()
    {
        if (Time.Elapsed <= _nextTimeSound)
            return;
        ESound.llk_Roll_Ice_Cream.Play();
        _nextTimeSound = Time.Elapsed + 1;
    }
}
