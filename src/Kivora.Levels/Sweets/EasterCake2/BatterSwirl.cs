namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>
/// While the whisk goes round the bowl, streaks of milk, yolk and ube turn in it and the separate ingredients sink
/// into one lilac batter.
/// </summary>
public sealed class BatterSwirl(Node whisk, IReadOnlyList<Node> streaks, IReadOnlyList<SpriteRenderer> ingredients)
    : Component
{
    private const float FrameTime = 0.12f;
    private const float MeltTime = 1.5f;
    private const float BlendTime = 3;

    private float stirred;

    protected override void OnUpdate()
    {
        var stirring = whisk.IsLive;
        if (!stirring)
        {
            if (stirred > 0)
                foreach (var streak in streaks)
                    streak.Hide();
            return;
        }
        stirred += Time.Delta;
        var turn = (int)(stirred / FrameTime) % streaks.Count;
        var blended = MathF.Min(stirred / BlendTime, 1);
        for (var i = 0; i < streaks.Count; i++)
        {
            streaks[i].Active = i == turn;
            streaks[i].Sprite.Alpha = 1 - 0.55f * blended;
        }
        var left = Math.Clamp(1 - stirred / MeltTime, 0, 1);
        foreach (var ingredient in ingredients)
            ingredient.Alpha = MathF.Min(ingredient.Alpha, left);
    }
}
