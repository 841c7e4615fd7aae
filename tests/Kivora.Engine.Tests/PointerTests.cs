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

    // A long stick held only by its right end, a cup drawn over its right end with a generous round hit area, and a
    // plate over its middle.
    private static readonly Sheet Art = Sheet.Parse(
        """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-281 -500 562 1000">
          <g id="stick" transform="translate(0 0)"><path d="M-150-15h300v30h-300z" fill="#a63"/></g>
          <g id="cup" transform="translate(250 0)"><circle r="60" fill="#39c"/></g>
          <g id="plate" transform="translate(0 0)"><path d="M-30-60h60v120h-60z" fill="#fc6"/></g>
        </svg>
        """
    );

    [Theory]
    [InlineData(1.3f, 0, "stick")] // its picture, where the cup's hit area reaches over it
    [InlineData(-1.3f, 0, "stick")] // its picture, far from its own hit area
    [InlineData(0, 0.1f, "plate")] // where two pictures overlap, the one on top
    [InlineData(2.5f, 1.2f, "cup")] // no picture: the hit area that is topmost
    [InlineData(-2, 2, null)]
    public void A_press_goes_to_the_topmost_picture_under_the_finger_and_else_to_the_topmost_hit_area(
        float x,
        float y,
        string? taker
    )
    {
        var stick = Pictured("stick");
        stick.Add(new CircleCollider { Radius = 0.3f, Offset = new(1.3f, 0) });
        Pictured("cup").Add(new CircleCollider { Radius = 1.5f });
        Pictured("plate").Add(new BoxCollider { Size = new(0.6f, 1.2f) });

        Tap(new(x, y));
        Assert.Equal(taker is null ? [] : [$"{taker} press"], diary.Where(line => line.Contains("press")));
    }

    [Fact]
    public void A_picture_that_is_faded_out_or_hidden_takes_no_press()
    {
        var stick = Pictured("stick");
        stick.Add(new CircleCollider { Radius = 0.3f, Offset = new(1.3f, 0) });
        stick.Sprite.Alpha = 0;
        Tap(new(-1.3f, 0));
        stick.Sprite.Alpha = 1;
        stick.Require<Collider>().Enabled = false;
        Tap(new(-1.3f, 0));
        Assert.DoesNotContain("stick press", diary);
    }

    private Node Pictured(string name)
    {
        var node = Scene.Add(Art[name]);
        node.Add(new Probe(diary, name));
        return node;
    }

    public enum Mover
    {
        Slide,
        Sway,
        Flight,
        CaughtOnItsWay,
    }

    // Whatever moves it, a thing is pressed where it is drawn at the moment of the press.
    [Theory]
    [InlineData(Mover.Slide, false)] // the game slides it on after it came to rest
    [InlineData(Mover.Sway, true)] // it sways where it rests
    [InlineData(Mover.Flight, true)] // it flies home from where the finger let it go
    [InlineData(Mover.CaughtOnItsWay, true)] // the game slides it, and it says it is to be caught on its way
    public void A_thing_that_the_game_moves_takes_no_press_until_it_stands_still_again(Mover mover, bool takes)
    {
        var box = Box("box");
        box.Node.Add(new Follower());
        Frames(2);
        Tap(default);
        Assert.Equal("box press", diary[^2]);
        // Just let go, it is still the finger's for a moment.
        Seconds(1);
        diary.Clear();

        var node = box.Node;
        if (mover == Mover.Flight)
        {
            Press(default);
            MoveTo(new(3, 0));
            Release();
            node.MoveTo(Vector2.Zero, 1);
        }
        else if (mover == Mover.Sway)
            node.Add(new Swaying());
        else
        {
            node.Get<Settling>()!.IsTakenMoving = mover == Mover.CaughtOnItsWay;
            node.MoveTo(new Vector2(3, 0), 1);
        }
        Seconds(0.5f);
        Tap(node.Position);
        Assert.Equal(takes, diary.Contains("box press"));

        // Once it stands still again, wherever that is, it takes presses.
        node.Get<Swaying>()?.Enabled = false;
        Seconds(1);
        diary.Clear();
        Tap(node.Position);
        Assert.Contains("box press", diary);
    }

    /// <summary>Carried by the finger.</summary>
    private sealed class Follower : Component, IDragHandler
    {
        public void OnPointerDrag() => Node.Position = Pointer.WorldPosition;
    }

    /// <summary>Sways a little to and fro, as a hanging thing does.</summary>
    private sealed class Swaying : Component
    {
        protected internal override void OnUpdate() => Node.Position = new(0.1f * MathF.Sin(Time.Elapsed * 6), 0);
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
