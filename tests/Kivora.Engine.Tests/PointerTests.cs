namespace Kivora.Engine.Tests;

public sealed class PointerTests : GameTest
{
    private readonly List<string> diary = [];

    [Fact]
    public void A_press_goes_to_the_topmost_handler_and_stays_with_it()
    {
        var (low, high) = (Box("low"), Box("high"));
        (low.Node.SheetOrder, high.Node.SheetOrder) = (2, 1);
        high.Node.Z = -1;
        Scene.AddChild("drop zone").Add(new BoxCollider()).Node.Z = -2;

        Press(default);
        high.Node.Require<Collider>().Enabled = false;
        MoveTo(new(2, 2), frames: 3);
        Frames(2);
        Game.SetFocus(false);
        Frames();
        Assert.Equal(
            ["high press", "high release"],
            diary.Where(line => line.Contains("press") || line.Contains("release"))
        );
        Assert.Equal((0, 6), (low.Drags, high.Drags));
    }

    [Fact]
    public void A_tap_within_one_frame_is_delivered_whole_and_the_pointer_does_not_hover()
    {
        Box("box");
        Game.Input.Press(Screen.Center);
        Game.Input.Release();
        Game.Input.Move(default);
        Frames();
        Assert.Equal(["box press", "box release"], diary[^2..]);
        Assert.True(Pointer.WentDown && Pointer.WentUp);
        Assert.Equal(Screen.Center, Pointer.Position);
    }

    [Fact]
    public void A_level_sees_no_press_that_lands_on_the_interface()
    {
        Box("box");
        Scene.AddChild("dialog").Add(new Cover()).Node.Layer = Layer.UI;
        Press(default);
        Assert.DoesNotContain("box press", diary);
        Assert.False(Pointer.WentDown || Pointer.IsPressed);
        Assert.True(Pointer.IsOverUI && Pointer.IsTouching);
    }

    [Theory]
    [InlineData(8)] // a quick shake of the wrist
    [InlineData(30)] // a slow wave to and fro, half a second a swing
    public void Shaking_the_pointer_reads_as_a_shake_and_dragging_does_not(int framesPerSwing)
    {
        Press(default);
        MoveTo(new(2, 0), frames: 30);
        Assert.Equal(1, Accelerometer.Acceleration.Length());
        for (var swing = 0; swing < 4; swing++)
            MoveTo(new(swing % 2, 0), frames: framesPerSwing);
        Assert.True(Accelerometer.Acceleration.Length() > 3);
        // Held still for longer than a swing may take, it is no longer shaken.
        Seconds(0.8f);
        Assert.Equal(1, Accelerometer.Acceleration.Length());
    }

    private Probe Box(string name) => Scene.AddChild(name).Add(new BoxCollider()).Node.Add(new Probe(diary, name));

    private sealed class Cover : Component, IRayTarget
    {
        public bool IsHit(Vector2 worldPoint) => true;
    }
}
