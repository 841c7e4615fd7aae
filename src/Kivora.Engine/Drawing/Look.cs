using System.Numerics;

namespace Kivora.Engine;

/// <summary>
/// What a picture shows in its node's units: two frames in which it has the same look, place, tint and order draw it
/// with the same pixels. The contents are compared as objects, the numbers as a 64-bit digest.
/// </summary>
public struct Look : IEquatable<Look>
{
    private const ulong Prime1 = 0x9E3779B185EBCA87;
    private const ulong Prime2 = 0xC2B2AE3D27D4EB4F;

    /// <summary>The device pixels to a unit of the picture's node where it is drawn, for a look that keeps to them.</summary>
    public float DevicePixelsPerUnit { get; init; }

    private object? content;
    private object? more;
    private ulong digest;

    /// <summary>What is drawn: a sprite, a text and its style. Strings and records compare by value.</summary>
    public void Show(object? shown, object? with = null) => (content, more) = (shown, with);

    public void Add(float value) => Add((ulong)BitConverter.SingleToUInt32Bits(value));

    public void Add(Vector2 value)
    {
        Add(value.X);
        Add(value.Y);
    }

    public void Add(Rect value)
    {
        Add(value.Min);
        Add(value.Max);
    }

    public void Add(in Matrix3x2 value)
    {
        Add(value.M11);
        Add(value.M12);
        Add(value.M21);
        Add(value.M22);
        Add(value.Translation);
    }

    public void Add(Color value) => Add(value.ToVector());

    public void Add(Vector4 value)
    {
        Add(value.X);
        Add(value.Y);
        Add(value.Z);
        Add(value.W);
    }

    public void Add(int value) => Add((ulong)(uint)value);

    public readonly bool Equals(Look other) =>
        digest == other.digest && Equals(content, other.content) && Equals(more, other.more);

    public override readonly bool Equals(object? other) => other is Look look && Equals(look);

    public override readonly int GetHashCode() => digest.GetHashCode();

    public static bool operator ==(Look left, Look right) => left.Equals(right);

    public static bool operator !=(Look left, Look right) => !left.Equals(right);

    private void Add(ulong bits) => digest = BitOperations.RotateLeft(digest ^ (bits * Prime2), 31) * Prime1 + bits;
}
