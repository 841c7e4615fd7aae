namespace Kivora.Engine;

public sealed partial class Node
{
    private const float SmallestScale = 1e-6f;

    private Vector3 localPosition;
    private Vector3 localEuler;
    private Vector3 localScale = Vector3.One;
    private Matrix3x2 worldMatrix;
    private bool isStale = true;
    private List<Node>? followers;

    /// <summary>The world position. Setting it keeps <see cref="Z"/>.</summary>
    public Vector2 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Basis?.ToLocal(value) ?? value;
    }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    /// <summary>The world depth; smaller is nearer. No scale or rotation affects it.</summary>
    public float Z
    {
        get => localPosition.Z + (Basis?.Z ?? 0);
        set => localPosition.Z = value - (Basis?.Z ?? 0);
    }

    public Vector3 Position3
    {
        get => new(Position, Z);
        set => (Position, Z) = (value.XY, value.Z);
    }

    public Vector2 LocalPosition
    {
        get => localPosition.XY;
        set => LocalPosition3 = new(value, localPosition.Z);
    }

    public Vector3 LocalPosition3
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    /// <summary>The scale within the parent. Zero is routine, and a negative value mirrors.</summary>
    public Vector2 Scale
    {
        get => localScale.XY;
        set => Scale3 = new(value, localScale.Z);
    }

    /// <summary>The scale with its z, which is stored and has no effect on a flat picture.</summary>
    public Vector3 Scale3
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    /// <summary>The product of the scales from the root down.</summary>
    public Vector2 WorldScale
    {
        get => Scale * (Basis?.WorldScale ?? Vector2.One);
        set => Scale = value / NonZero(Basis?.WorldScale ?? Vector2.One);
    }

    /// <summary>The world rotation in degrees, counter-clockwise. It reads from 0 up to 360.</summary>
    public float Angle
    {
        get => Euler.Z;
        set => LocalAngle = value - (Basis?.Angle ?? 0);
    }

    public float LocalAngle
    {
        get => localEuler.Z;
        set => LocalEuler = localEuler with { Z = value };
    }

    /// <summary>The world rotation about all three axes. A turn about x or y foreshortens the picture.</summary>
    public Vector3 Euler
    {
        get => Wrap(localEuler + (Basis?.Euler ?? default));
        set => LocalEuler = value - (Basis?.Euler ?? default);
    }

    public Vector3 LocalEuler
    {
        get => localEuler;
        set => Change(ref localEuler, Wrap(value));
    }

    /// <summary>A node to be posed in instead of the parent: a screen canvas lives in the camera's space.</summary>
    public Node? Space
    {
        get;
        set
        {
            field?.followers?.Remove(this);
            field = value;
            if (value is not null)
                (value.followers ??= []).Add(this);
            Invalidate();
        }
    }

    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (isStale)
                (worldMatrix, isStale) = (
                    Compose(Scale, Foreshortening) * (Basis?.WorldMatrix ?? Matrix3x2.Identity),
                    false
                );
            return worldMatrix;
        }
    }

    /// <summary>From the world into this node. An axis that is scaled to nothing counts as unscaled.</summary>
    public Matrix3x2 InverseWorldMatrix =>
        Matrix3x2.Invert(UnflattenedMatrix, out var inverse) ? inverse : Matrix3x2.CreateTranslation(-Position);

    /// <summary>A factor on the drawn size that is no part of <see cref="Scale"/>: how far a held button has sunk.</summary>
    internal float Squeeze
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Invalidate();
        }
    } = 1;

    private Node? Basis => Space ?? Parent;

    private Vector2 Foreshortening => new(Angles.Direction(localEuler.Y).X, Angles.Direction(localEuler.X).X);

    private Matrix3x2 UnflattenedMatrix =>
        MathF.Abs(WorldMatrix.GetDeterminant()) > SmallestScale * SmallestScale
            ? WorldMatrix
            : Compose(NonZero(Scale), NonZero(Foreshortening)) * (Basis?.UnflattenedMatrix ?? Matrix3x2.Identity);

    public void SetScale(float uniform) => Scale3 = new(uniform);

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    public Vector2 ToLocal(Vector2 worldPoint) => Vector2.Transform(worldPoint, InverseWorldMatrix);

    /// <summary>The distance in the x-y plane.</summary>
    public float DistanceTo(Node other) => Vector2.Distance(Position, other.Position);

    private static Vector3 Wrap(Vector3 euler) => new(Angles.Wrap(euler.X), Angles.Wrap(euler.Y), Angles.Wrap(euler.Z));

    private static Vector2 NonZero(Vector2 scale) =>
        new(MathF.Abs(scale.X) < SmallestScale ? 1 : scale.X, MathF.Abs(scale.Y) < SmallestScale ? 1 : scale.Y);

    private Matrix3x2 Compose(Vector2 scale, Vector2 foreshortening) =>
        Matrix3x2.CreateScale(scale * Squeeze)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(localEuler.Z))
        * Matrix3x2.CreateScale(foreshortening)
        * Matrix3x2.CreateTranslation(localPosition.XY);

    private void Change(ref Vector3 part, Vector3 value)
    {
        if (part == value)
            return;
        if (!float.IsFinite(value.X + value.Y + value.Z))
            throw new ArgumentException($"{this} cannot be posed with {value}.");
        part = value;
        Invalidate();
    }

    private void Invalidate()
    {
        if (isStale)
            return;
        isStale = true;
        foreach (var child in children)
            child.Invalidate();
        if (followers is not null)
            foreach (var follower in followers)
                follower.Invalidate();
    }
}
