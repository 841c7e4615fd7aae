using Velta.Level4.V3;

namespace Kivora.Levels.Tests;

public sealed class FootCareTests() : LevelTest(FootCareLayout.Entry)
{
    /// <summary>
    /// Held by the finger, a rubbing tool works with the end it is drawn with: scrubbing that end over its target's
    /// picture does the step's work there.
    /// </summary>
    [Theory]
    [InlineData("Spray", "spray", "mist")]
    [InlineData("Scrape", "knife", "callus")]
    [InlineData("Dab", "cotton-bud", "medicine")]
    [InlineData("Shave", "shaver", "hair")]
    [InlineData("Moisturise", "spray-bottle", "lotion")]
    public void Each_rubbing_tool_works_at_its_drawn_end_over_its_target(string step, string toolName, string target)
    {
        PlayUntil(() => StateOf(step) == StepState.Playing);
        Release();
        Seconds(3);
        var sheet = FootCareLayout.Entry.Sheet("spa");
        var tool = Find(toolName);
        var drawnEnd = sheet.Point($"{toolName}-tip") - sheet[toolName].Position;
        var surface = Find(target).Require<ScratchSurface>();
        var before = surface.DoneShare;

        var home = At(toolName);
        Press(home);
        var grip = home - tool.Position;
        MoveTo(home + new Vector2(0, 0.5f));
        Assert.NotEqual(home, At(toolName));
        var centre = At(target);
        foreach (var (dx, dy) in new[] { (-0.4f, -0.3f), (0.4f, -0.15f), (-0.4f, 0), (0.4f, 0.15f), (-0.4f, 0.3f) })
        {
            MoveTo(centre + new Vector2(dx, dy) - drawnEnd + grip);
            var working = tool.Require<StepSystem.Draggable>().Tip.Position;
            // A held tool lifts and tilts a little, and its end with it.
            Assert.Equal(tool.Position + drawnEnd, working, new VectorNear(0.2f));
        }
        Frames(3);

        Assert.True(
            surface.DoneShare > before + 0.1f || StateOf(step) == StepState.Done,
            $"{target} went from {before:0.00} to {surface.DoneShare:0.00}"
        );
        Release();
        Assert.False(ESound.Miss.IsPlaying, "A drop after a rub is no miss.");
    }

    [Fact]
    public void The_clipper_cuts_the_nail_that_its_drawn_blades_are_put_on_and_is_refused_elsewhere()
    {
        PlayUntil(() => StateOf("ClipNails") == StepState.Playing);
        Release();
        Seconds(3);
        var home = At("clipper");

        // Let go on the bare floor, it goes back onto the tray with the miss sound.
        Drag(home, new Vector2(-2, 0.5f));
        Assert.True(ESound.Miss.IsPlaying);
        Seconds(1);
        Assert.Equal(home, At("clipper"), new VectorNear(0.01f));

        // The clipper is held by its blades, under the finger.
        Press(home);
        MoveTo(At("nail-cut-1") - Toolkit.ToolLayout.DefaultFingerGap, frames: 20);
        Frames(3);
        Release();
        Frames(2);

        Assert.False(Find("nail-1").Require<Collider>().Enabled);
        Assert.True(Find("nail-2").Require<Collider>().Enabled);
        Assert.False(ESound.Miss.IsPlaying);
    }

    private sealed class VectorNear(float within) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= within;

        public int GetHashCode(Vector2 v) => 0;
    }
}
