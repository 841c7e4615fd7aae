using Brask;

namespace Kivora.LevelHomeDecor;

/// <summary>
/// A house of three rooms, decorated one after another: the camera comes to each, its own box slides in, and the room
/// is done when its decorations are in place.
/// </summary>
public static class HomeDecor3Layout
{
    private const string Sheet = "house";

    /// <summary>The camera's size in every room, which shows one room wall to wall.</summary>
    private const float RoomSize = 7;

    /// <summary>Each room by the prefix of its box and markers, and its decorations in the order in which they come out.</summary>
    private static readonly (string Room, Decor[] Decorations)[] Rooms =
    [
        ("kitchen", [new("rail"), new("jars"), new("vase")]),
        ("bathroom", [new("towel"), new("mirror"), new("duck")]),
        ("study", [new("books"), new("picture"), new("plant", After: "books")]),
    ];

    public static LevelEntry Entry { get; } =
        new(40, "home-decor-3", Category.Unpacking, "Sorting/HomeDecor3", root => Build(root))
        {
            Sheets = [Sheet],
            Hints = () =>
            {
                var house = Entry!.Sheet(Sheet);
                return
                [
                    .. Rooms.Select(room =>
                        Hint.Picture([
                            house[room.Room],
                            house[$"wallpaper-{room.Room}"],
                            house[$"{room.Room}-furniture"],
                            .. room.Decorations.Select(decor => (SpritePart)house[decor.Name]),
                        ])
                    ),
                ];
            },
        };

    private static HomeDecor3Level Build(Node root)
    {
        // Hit areas are sized for the camera at which the rooms are played.
        Camera.Main.Size = RoomSize;
        root.Add(new StepConditionDetector { _carriesOver = true });
        var stage = root.AddStage(Entry.Sheet(Sheet));
        var level = root.Add(new HomeDecor3Level());
        foreach (var (name, decorations) in Rooms)
            level.stepList.Add(AddRoom(root, stage, name, decorations));
        level.NextHintAfter(level.stepList[0], level.stepList[1]);
        return level;
    }

    private static HomeDecor3Step AddRoom(Node root, Stage stage, string name, Decor[] decorations)
    {
        var room = new DecorRoom(root, stage, $"{name}-");
        var box = room.AddBox(
            (open, shut, hint, click) =>
                new StepDelivelyBox
                {
                    _goTopOpen = open,
                    _goTopClose = shut,
                    _goTutorial = hint,
                    _clickSound = click,
                }
        );
        // Each room's box comes when its room does.
        box.Node.Active = false;
        var items = new Dictionary<string, DecorSortingItem>();
        foreach (var decor in decorations)
            items[decor.Name] = room.AddDecoration(
                decor,
                points => new DecorSortingItem
                {
                    distance = DecorRoom.PlaceReach,
                    correctPoints = points,
                    _preCondition = decor.After is { } after ? items[after] : null,
                },
                grows: false
            );
        room.GuideBox();

        var node = root.AddChild($"{name} room");
        var view = stage.Sheet.Area($"{name}-reach").Bounds;
        var step = node.Add(
            new HomeDecor3Step
            {
                _sortingItemList = [.. items.Values],
                _pickUpSound = Sound(node, ESound.TableSort_Pickup),
                _correctPositionSound = Sound(node, ESound.TableSort_Correct_Position),
                _deliveryBox = box,
                _limitTopLeft = room.FloorTopLeft,
                _limitBottomRight = room.FloorBottomRight,
                _srExtraWall1 = stage[$"wallpaper-{name}"].Sprite,
                _camPos = new(view.Center.X, 0),
                _camSize = RoomSize,
                // An ended room would hide its own node; its decorations stay up in any case.
                _autoDisableWhenStepEnd = false,
                _onFinished = room.Celebrate,
            }
        );
        return step;
    }

    private static PlaySound Sound(Node room, ESound sound) =>
        room.AddChild(sound.ToString()).Add(new PlaySound { _isRewind = true });
}
