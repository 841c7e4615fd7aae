namespace Sandor.Level.RoomSort;

/// <summary>
/// A child's bedroom in a mess: the pillow, the bear, the lamp, the ball, the books and the picture lie about the floor
/// with litter among them. Each goes back where its faint outline shows, and the litter into the bin.
/// </summary>
public sealed class TidyRoomLayout
{
    /// <summary>From the back: the outlines of the places, the things, the toy box's front, the litter.</summary>
    private const int PlaceOrder = 1,
        ThingOrder = 10,
        ToyBoxOrder = 30,
        LitterOrder = 40;

    /// <summary>How strongly a place still to be filled shows.</summary>
    private const float PlaceAlpha = 0.3f;

    /// <summary>How much a touch box grows beyond the picture: the litter is small, and easy to miss.</summary>
    private static readonly Vector3 ThingTouch = new(0.1f, 0.1f, 0);

    private static readonly Vector3 LitterTouch = new(0.45f, 0.45f, 0);

    /// <summary>Each thing, and how it lies in the mess: turned, and a little smaller than in its place.</summary>
    private static readonly (string Name, float Angle, float Scale)[] Things =
    [
        ("pillow", 18, 0.9f),
        ("lamp", 90, 0.9f),
        ("teddy", -75, 0.9f),
        ("ball", 30, 0.9f),
        ("books", 80, 0.85f),
        ("picture", -8, 0.85f),
    ];

    /// <summary>The litter, where the sheet draws it.</summary>
    private static readonly string[] Litter = ["juice", "paper", "banana", "apple"];

    private readonly Node root;
    private readonly Stage room;
    private readonly DragController drag;
    private readonly RoomSortLevelController level;

    /// <summary>Where each loose thing goes: the outline of its place, or the bin.</summary>
    private readonly Dictionary<DraggableItem, Node> places = [];
    private readonly Dictionary<DraggableItem, Tween> flights = [];

    private TidyRoomLayout(Node root)
    {
        this.root = root;
        // Hit areas are sized for the camera that shows them.
        Camera.Main.Size = RoomSortLevelController.CameraSize;
        root.Position = Camera.Main.Position = default;
        room = root.AddStage(Entry.Sheet("bedroom"));
        room.Root.Add(new Room.AutoResponsive { _background = room["room"].Sprite });
        room["toybox"].Sprite.SortingOrder = ToyBoxOrder;

        var reach = room.Sheet.Area("reach").Bounds;
        drag = root.AddChild("DragController")
            .Add(new DragController { _minBounds = reach.Min, _maxBounds = reach.Max });
        var bin = room["bin"];
        var binFx = root.AddBurst(Effects.Puff with { Burst = 6 }, bin.Position + new Vector2(0, 0.5f));
        binFx.Node.KeepScreenSize();
        // One burst over the room: the win dialog follows, and sparkles that go on under it cost a redraw each frame.
        var winFx = root.AddBurst(Effects.Sparkle with { Area = new(6, 7), Burst = 30 }, new Vector2(0, -0.5f));
        winFx.Node.KeepScreenSize();
        level = root.Add(
            new RoomSortLevelController
            {
                _trashBin = bin.Sprite,
                _trashBinFX = binFx,
                _fxBlinkWin = winFx,
                _dragController = drag,
            }
        );

        // The sheet draws the room tidy: that is where each thing belongs. Then it is put where it lies in the mess.
        foreach (var (index, thing) in Things.Index())
            level._items.Add(AddThing(thing.Name, ThingOrder + index));
        level.SetItemsCorrectPosition();
        foreach (var (item, (name, angle, scale)) in level._items.Zip(Things))
        {
            item.Node.Position3 = new(room.Sheet.Point($"mess-{name}"), 0);
            item.Node.LocalAngle = angle;
            item.Node.SetScale(scale);
        }
        level.SetItemsBasePosition();
        foreach (var (index, name) in Litter.Index())
            level._trashes.Add(AddLitter(name, LitterOrder + index, bin));

        AddSounds();
        AddLight();
        GoHomeWhenLetGo();
        Guide();
    }

    public static LevelEntry Entry { get; } =
        new(6, "tidy-room", Category.Cleaning, "Sorting/TidyRoom", root => new TidyRoomLayout(root).level)
        {
            Sheets = ["bedroom"],
            Hints = () => [Tidy()],
        };

    /// <summary>The room as it is once tidy, as the sheet draws it: every thing in its place, and no litter.</summary>
    private static Sprite Tidy()
    {
        var sheet = Entry.Sheet("bedroom");
        return Hint.Picture(
            sheet
                .Sprites.Where(sprite => !sprite.Hidden && !Litter.Contains(sprite.Name))
                .Select(sprite => (SpritePart)sprite)
        );
    }

    private RoomSortItem AddThing(string name, int order)
    {
        var node = room[name];
        node.Sprite.SortingOrder = order;
        // The outline of its place stays on the wall, the bed or the shelf until the thing is back in it.
        var place = room.Root.AddChild($"{name} place");
        place.Position = node.Position;
        place.Add(
            new SpriteRenderer
            {
                Sprite = node.Sprite.Sprite,
                Alpha = PlaceAlpha,
                SortingOrder = PlaceOrder,
            }
        );
        var sparkle = root.AddBurst(
            Effects.Sparkle with
            {
                Area = Kivora.Toolkit.Picture.BoundsOf(node).Size,
                Burst = 10,
            },
            node.Position
        );
        sparkle.Node.KeepScreenSize();
        var item = node.Add(
            new RoomSortItem
            {
                _spriteRenderer = node.Sprite,
                _focusParticle = sparkle,
                offset = ThingTouch,
            }
        );
        item.OnBeginDrag.Bind(() => ESound.pick.Play());
        places[item] = place;
        root.Watch(() => item.IsSorted, sorted => place.Active = !sorted);
        return item;
    }

    private RoomSortTrash AddLitter(string name, int order, Node bin)
    {
        var node = room[name];
        node.Sprite.SortingOrder = order;
        var trash = node.Add(new RoomSortTrash { _spriteRenderer = node.Sprite, offset = LitterTouch });
        trash.OnBeginDrag.Bind(() => ESound.pick.Play());
        places[trash] = bin;
        return trash;
    }

    private void AddSounds()
    {
        var sounds = root.AddChild("Sounds");
        root.Add(
            new RoomSortAudioController
            {
                _playSounds =
                [
                    sounds.AddChild(nameof(ESound.Correct_Position)).Add<Brask.PlaySound>(),
                    sounds.AddChild(nameof(ESound.Wrong_Position)).Add<Brask.PlaySound>(),
                ],
            }
        );
    }

    /// <summary>The switch by the window lights the little lamps over it, and puts them out again.</summary>
    private void AddLight()
    {
        var lights = room["lights-on"];
        var light = room["switch"];
        // The lamps belong to the switch, so that a press on it plainly changes what it shows.
        lights.SetParent(light);
        lights.Show();
        lights.Sprite.Enabled = false;
        light.AddHitArea();
        light.Add(new LightRoomSort { _spriteLight = lights.Sprite });
        var (off, on) = (room.Sheet["switch"], room.Sheet["switch-on"]);
        light.Watch(() => lights.Sprite.Enabled, lit => light.Sprite.Sprite = lit ? on : off);
    }

    /// <summary>
    /// While a thing is held its place glows. Let go anywhere but its place (over the buttons too), it flies back to
    /// where it lay, in the look it had there, and its place glows a moment longer to show where it goes.
    /// </summary>
    private void GoHomeWhenLetGo()
    {
        foreach (var (thing, place) in places)
            root.Watch(
                () => drag.CurItem == thing,
                held =>
                {
                    if (held)
                    {
                        if (flights.Remove(thing, out var flight))
                            flight.Kill();
                        place.Beckon(float.MaxValue);
                        return;
                    }
                    place.StopBeckoning();
                    if (thing is RoomSortItem { IsSorted: true } || !thing.Node.Active)
                        return;
                    var home = thing switch
                    {
                        RoomSortItem item => LieInTheMess(item),
                        _ => thing.StartPosition,
                    };
                    flights[thing] = thing.Node.FlyHome(home, withSound: false);
                    place.Beckon(Cues.NotYetTime);
                }
            );
    }

    /// <summary>Takes back a thing's look in the mess, and answers where it lay.</summary>
    private static Vector3 LieInTheMess(RoomSortItem item)
    {
        var pose = item._baseItemData;
        item.Node.Euler = pose.Rotation;
        item.Node.Scale3 = pose.LocalScale;
        item._spriteRenderer.SortingOrder = pose.SortingOrder;
        return pose.LocalPosition;
    }

    /// <summary>
    /// Any order will do, so none glows as if it were next: the loose things shine together as the room is shown, and
    /// the idle hand takes one after another. A press on a thing already in its place wiggles it, and what is left
    /// glows.
    /// </summary>
    private void Guide()
    {
        root.After(
            0.6f,
            () =>
            {
                foreach (var thing in Loose())
                    thing.Node.Cue();
            }
        );
        foreach (var (thing, place) in places)
            root.GuideWhenIdle(() => Next() == thing, thing.Node, place);
        foreach (var item in level._items)
            item.Node.AnswerEarlyPresses(
                () => item.IsSorted && drag.CurItem is null,
                () => Loose().Select(thing => thing.Node)
            );
    }

    /// <summary>What the idle hand takes: the first thing left, or else the first litter. It is asked every frame.</summary>
    private DraggableItem? Next()
    {
        foreach (var item in level._items)
            if (!item.IsSorted)
                return item;
        foreach (var trash in level._trashes)
            if (trash.Node.Active)
                return trash;
        return null;
    }

    /// <summary>What is still to be put away, the things before the litter.</summary>
    private IEnumerable<DraggableItem> Loose() =>
        level
            ._items.Where(item => !item.IsSorted)
            .Cast<DraggableItem>()
            .Concat(level._trashes.Where(trash => trash.Node.Active));
}
