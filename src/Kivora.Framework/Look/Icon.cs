namespace Kivora.Look;

/// <summary>The kit's small pictures. Those up to <see cref="Tick"/> are white, to be tinted; the rest are coloured.</summary>
public enum Icon
{
    Home,
    Retry,
    Gear,
    Plus,
    Close,
    Back,
    Left,
    Right,
    Play,
    Skip,
    Music,
    Sound,
    Vibration,
    Tick,
    Key,
    Heart,
    HeartEmpty,
    Star,
    StarEmpty,
    Lock,
    Bulb,
    Video,
    Clock,
    Sparkle,
}
