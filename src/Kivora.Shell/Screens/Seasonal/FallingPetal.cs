/*
 * Works out a petal's place and angle afresh from real time in each frame, with a random start and
 * pace to keep the petals apart.
 */
namespace Kivora.UI;

/// <summary>Tumbles down across the screen on the breeze, again and again.</summary>
internal sealed class FallingPetal : Component
{
    /// <summary>
    /// Reaches 60 beyond each screen edge, so that the jump back to the other side happens outside
    /// the view.
    /// </summary>
    private static readonly Vector2 Field = Screen.Size + new Vector2(120);

    private readonly Vector2 start = new Vector2(Dice.Cosmetic.Value, Dice.Cosmetic.Value) * Field;
    private readonly float pace = Dice.Cosmetic.Range(0.7f, 1.3f);

    protected override void OnUpdate()
    {
        var time = Time.Real * pace;
        var flown = start + new Vector2(40, 110) * time;
        var flutter = 30 * MathF.Sin(time * 1.7f + start.X);
        Node.LocalPosition = Field / 2 - new Vector2(flown.X % Field.X + flutter, flown.Y % Field.Y);
        Node.LocalAngle = start.Y + time * 70;
    }
}
