namespace Kivora.UI;

/// <summary>
/// Keeps a piece of scenery gently moving about the pose that the layout gave it. Each motion moves it by a pixel or
/// so in a fifteenth of a second, and so it moves on at fifteen steps a second, all ornaments together: in between
/// they are still, and a window at rest draws them again in every other picture.
/// </summary>
internal sealed class Ornament(OrnamentMotion motion) : Component
{
    private const int StepsPerSecond = 15;

    private readonly float phase = Dice.Cosmetic.Range(0, MathF.Tau);
    private readonly float pace = Dice.Cosmetic.Range(0.8f, 1.2f);
    private Vector2 home;

    protected override void OnCreate() => home = Node.LocalPosition;

    protected override void OnUpdate()
    {
        var time = MathF.Floor(Time.Real * StepsPerSecond) / StepsPerSecond * pace + phase;
        switch (motion)
        {
            case OrnamentMotion.Sway:
                Node.LocalAngle = 6 * MathF.Sin(time * 1.6f);
                break;
            case OrnamentMotion.Drift:
                Node.LocalPosition = home + new Vector2(34 * MathF.Sin(time * 0.3f), 0);
                break;
            case OrnamentMotion.Float:
                Node.LocalPosition = home + new Vector2(6 * MathF.Sin(time * 0.9f), 13 * MathF.Sin(time * 1.5f));
                break;
            case OrnamentMotion.Spin:
                Node.LocalAngle = -12 * time % 360;
                break;
            case OrnamentMotion.Twinkle:
                Node.SetScale(0.8f + 0.2f * MathF.Sin(time * 3));
                break;
        }
    }
}
