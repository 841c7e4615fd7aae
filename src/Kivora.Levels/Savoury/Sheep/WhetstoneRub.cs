namespace Brindle.LevelSheep;

/// <summary>
/// The dull knife drawn to and fro over the whetstone while it is held: sparks fly where the blade touches, the stone
/// rasps at each stroke, and the blade comes up bright as the strokes go on, so that the rubbing is seen to sharpen.
/// Laid on the stone, the knife finishes by itself what is left.
/// </summary>
public sealed class WhetstoneRub : Component
{
    /// <summary>How far, in world units, the blade travels over the stone for the whole work.</summary>
    public const float FullRub = 14;

    /// <summary>How far the blade may lie outside the stone's picture and still touch it.</summary>
    public const float Reach = 0.35f;

    /// <summary>How far the blade travels between two sprays of sparks, and between two rasps of the stone.</summary>
    private const float SparkEvery = 0.5f;
    private const float RaspEvery = 2.5f;

    public required Brask.Draggable _knife;
    public required Brask.ConditionStep _step;
    public required SpriteRenderer _stone;

    /// <summary>The sharp blade drawn over the dull one, as bright as the rubbing has got.</summary>
    public required SpriteRenderer _sheen;

    /// <summary>How the knife lies on the stone while it is drawn over it, flat along it, as it is laid there.</summary>
    public const float FlatAngle = 80;

    private const float TurnTime = 0.15f;

    private Vector2? last;
    private bool wasOnStone;
    private Tween? turn;
    private float sinceSpark;
    private float sinceRasp;

    /// <summary>How much of the sharpening the rubbing has done, from 0 to 1.</summary>
    public float Rubbed { get; private set; }

    /// <summary>Whether the blade is on the stone, in the hand, now.</summary>
    public bool IsOnStone { get; private set; }

    protected override void OnUpdate()
    {
        Rub();
        if (IsOnStone == wasOnStone)
            return;
        wasOnStone = IsOnStone;
        turn?.Kill();
        if (_knife.IsDragging)
            turn = _knife.Node.LocalRotateTo(IsOnStone ? FlatAngle : 0, TurnTime);
        else
            _knife.Node.LocalAngle = 0;
    }

    private void Rub()
    {
        IsOnStone = false;
        if (_step.StepState != StepState.Playing || !_knife.IsDragging)
        {
            last = null;
            return;
        }
        var at = SheepLevel.GetMouseWorldPosition().AsVector2();
        var stone = _stone.Bounds;
        if (
            at.X < stone.Min.X - Reach
            || at.X > stone.Max.X + Reach
            || at.Y < stone.Min.Y - Reach
            || at.Y > stone.Max.Y + Reach
        )
        {
            last = null;
            return;
        }
        IsOnStone = true;
        if (last is { } from)
        {
            var moved = Vector2.Distance(from, at);
            Rubbed = Math.Min(1, Rubbed + moved / FullRub);
            sinceSpark += moved;
            sinceRasp += moved;
            if (sinceSpark >= SparkEvery)
            {
                sinceSpark = 0;
                Node.Burst(Sparks, at);
            }
            if (sinceRasp >= RaspEvery)
            {
                sinceRasp = 0;
                ESound.Sheep_KnifeSharpening.Play();
            }
            _sheen.Node.Active = Rubbed > 0;
            _sheen.Alpha = Rubbed;
        }
        last = at;
    }

    private static ParticleStyle Sparks =>
        Effects.Sparkle with
        {
            Burst = 4,
            Area = new(0.4f, 0.15f),
            Speed = (1, 2.5f),
            Gravity = 2,
            Size = (0.3f, 0.6f),
            Life = (0.3f, 0.5f),
        };
}
