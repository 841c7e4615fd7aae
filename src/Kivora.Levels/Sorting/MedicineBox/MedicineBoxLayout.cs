using Brask;
using Kivora.UI;

namespace Brindle.LevelMedicineSort;

/// <summary>A first-aid case on the table opens by itself; each medicine jumbled in its base goes in its place in the lid.</summary>
public sealed class MedicineBoxLayout
{
    /// <summary>How far from the middle of its place a medicine still drops in.</summary>
    private const float PlaceReach = 0.7f;

    /// <summary>In degrees, the most that a drop leaves a medicine askew.</summary>
    private const float MaxTilt = 10;

    /// <summary>Each medicine, and how it lies in the jumble: apart from the others, the long ones on their sides.</summary>
    private static readonly (string Name, float Angle)[] Medicines =
    [
        ("thermometer", -6),
        ("pills", 4),
        ("capsules", -4),
        ("bandage", 0),
        ("syrup", 84),
        ("ointment", -86),
        ("plaster", 93),
    ];

    private readonly Node root;
    private readonly MedicineSortLevel level;
    private readonly Stage table;
    private readonly List<ItemDraggable> loose = [];

    private MedicineBoxLayout(Node root)
    {
        this.root = root;
        Camera.Main.Size = MedicineSortLevel.CameraSize;
        root.Add(new StepConditionDetector { _carriesOver = true });
        table = root.AddStage(Entry.Sheet("table"));

        // Strips, not one sheet under the whole case, which every picture drawn over it would draw again.
        table.Group("shadow-open", "shadow-open-bottom", "shadow-open-gap");
        var open = table.NewGroup("box-open", ["shadow-open", "lid", "base", .. Medicines.Select(m => m.Name)]);
        table.Group("lid", Medicines.Select(m => Place(m.Name)));
        open.Hide();

        var sparkle = root.AddEmitter(
            Effects.Sparkle with
            {
                Area = table.Sheet.Area("lid-area").Size,
                Square = true,
            },
            table.Sheet.Point("lid-area")
        );
        sparkle.Node.KeepScreenSize();
        sparkle.Node.Hide();

        level = root.Add(
            new MedicineSortLevel
            {
                _blingEffect = sparkle,
                _boxClose = ShutCase(),
                _boxOpen = open,
            }
        );
        foreach (var (name, angle) in Medicines)
            AddMedicine(name, angle);
        // As the case opens, a shine runs over every medicine alike: each may be taken now.
        open.Watch(
            () => open.IsLive,
            shown =>
            {
                if (shown)
                    foreach (var item in loose)
                        item.Node.Cue();
            }
        );
        // The last step ends with the last medicine put away, whichever it is.
        level.stepList.OfType<Level1V3>().Last().OnStepEnded.Bind(Celebrate);
    }

    public static LevelEntry Entry { get; } =
        new(29, "medicine-box", Category.Unpacking, "Sorting/MedicineBox", root => new MedicineBoxLayout(root).level)
        {
            Sheets = ["table"],
            Hints = () => [Arranged()],
        };

    private static string Place(string medicine) => $"place-{medicine}";

    /// <summary>The open lid with every medicine in its place.</summary>
    private static Sprite Arranged()
    {
        var sheet = Entry.Sheet("table");
        return Hint.Picture([
            sheet["lid"],
            .. Medicines.Select(m => SpritePart.At(sheet[m.Name], sheet.Point(Place(m.Name)))),
        ]);
    }

    private BoxClose ShutCase()
    {
        var shut = table.Group("box-closed", "box-closed-lid", "bolt-1", "bolt-2");
        var wheels = table
            .Series("digit")
            .Select(place =>
            {
                var wheel = shut.AddChild($"{place.Name} wheel");
                wheel.Position = place.Position;
                wheel.SheetOrder = table["bolt-2"].SheetOrder + 1;
                return wheel.Add(
                    new WorldText
                    {
                        Text = "0",
                        Style = new()
                        {
                            Size = 0.4f,
                            Color = Color.Hex("#4d5d72"),
                            Weight = FontWeight.ExtraBold,
                        },
                    }
                );
            })
            .ToArray();
        var box = shut.Add(
            new BoxClose
            {
                _boxBot = table["base"],
                _boxTop = table["lid"],
                _boxShadow = table["shadow-open"].Sprite,
                _textNumbers = wheels,
                _lid = table["box-closed-lid"],
                _lockParts = table.Series("bolt"),
            }
        );
        shut.OnTap(box.Wiggle, once: false);
        table["box-closed-lid"].OnTap(box.Wiggle, once: false);
        return box;
    }

    private void AddMedicine(string name, float angle)
    {
        var node = table[name];
        var (topLeft, bottomRight) = Reach(node);
        node.LocalAngle = angle;
        // Before the item, which takes it when it is created.
        node.Add(
            new DragAnimation
            {
                sortingOrder = true,
                rotate = true,
                scale = true,
            }
        );
        var item = node.AddTool(
            new ItemDraggable
            {
                autoConnectDragAnimation = true,
                limitTopLeft = topLeft,
                limitBotRight = bottomRight,
            }
        );
        loose.Add(item);
        var place = table[Place(name)];
        var medicine = node.Add(
            new Level1V3
            {
                distance = PlaceReach,
                correctPoints = [place],
                // Each step would hide its own medicine as it ends, placed or not.
                _autoDisableWhenStepEnd = false,
            }
        );
        level.stepList.Add(medicine);

        var home = Vector3.Zero;
        item.OnBeginDrag.Bind(() => home = node.Position3);
        medicine.OnMissed.Bind(() =>
        {
            // A drop in the lid that is not its place is refused; anywhere else it is only put down.
            if (Refusal.IsInPlay && table.Sheet.Area("lid-area").Contains(node.Position))
                item.Refuse(home);
        });
        medicine.OnDone.Bind(() => loose.Remove(item));
        // Any order will do, so none glows as if it were next; only the idle hand takes one.
        root.GuideWhenIdle(() => NextMedicine() == item, node, place).TutorialDisappearTime = 3;
    }

    /// <summary>The medicines hop in their places one after another, from left to right.</summary>
    private void Celebrate()
    {
        foreach (var (name, _) in Medicines)
        {
            var medicine = table[name];
            medicine.PunchPosition(new(0, 0.25f), 0.4f, vibrato: 4).Delayed(0.1f + (medicine.X + 3) / 12);
        }
    }

    private (Node TopLeft, Node BottomRight) Reach(Node medicine) =>
        root.ReachCorners(medicine, table.Sheet.Area("reach").Bounds, MaxTilt);

    /// <summary>The medicine that the idle hand takes: the topmost of those left in the base that can be picked.</summary>
    private ItemDraggable? NextMedicine() => LooseItems.Topmost(loose);
}
