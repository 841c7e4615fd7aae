using Kivora.KorrinCommon;

namespace Kivora.Toolkit;

/// <summary>A tool that lies dimmed on its tray until its step's turn comes, and then lights up.</summary>
public static class WaitingTool
{
    /// <summary>How long a tool takes to light up as its turn comes.</summary>
    public const float LightTime = 0.25f;

    extension(DraggableObject tool)
    {
        /// <summary>
        /// Tints every picture of the tool with <paramref name="resting"/> until the step starts, when they light up
        /// to white, or, with <paramref name="keepsOwnColours"/>, back to the colour each had (so that one kept
        /// see-through until it is used stays so).
        /// </summary>
        public void WaitForTurn(MiniStepBase step, Color resting, bool keepsOwnColours = false)
        {
            var pictures = tool
                .Node.GetAllInChildren<SpriteRenderer>(includeInactive: true)
                .Select(picture => (Picture: picture, Lit: keepsOwnColours ? picture.Color : Color.White))
                .ToArray();
            foreach (var (picture, lit) in pictures)
                picture.Color = keepsOwnColours ? lit * resting : resting;
            step.OnStartStep.Add(() =>
            {
                foreach (var (picture, lit) in pictures)
                    picture.TintTo(lit, LightTime);
            });
        }
    }
}
