using Kivora.KorrinCommon;

namespace Kivora.Toolkit;

/// <summary>A tool that lies faded on its tray until its step's turn comes, and then shows whole.</summary>
public static class WaitingTool
{
    /// <summary>How long a tool takes to show whole as its turn comes.</summary>
    public const float LightTime = 0.25f;

    extension(DraggableObject tool)
    {
        /// <summary>
        /// Draws every picture of the tool faded (<see cref="Cues.WaitingAlpha"/> of its own opacity) until the step
        /// starts, when each comes back to its own opacity: its colours stay its own throughout, so that a waiting tool
        /// is never taken for another thing.
        /// </summary>
        public void WaitForTurn(MiniStepBase step)
        {
            var pictures = tool
                .Node.GetAllInChildren<SpriteRenderer>(includeInactive: true)
                .Select(picture => (Picture: picture, Own: picture.Color))
                .ToArray();
            foreach (var (picture, own) in pictures)
                picture.Color = own.WithAlpha(own.A * Cues.WaitingAlpha);
            step.OnStartStep.Add(() =>
            {
                foreach (var (picture, own) in pictures)
                    picture.TintTo(own, LightTime);
            });
        }
    }
}
