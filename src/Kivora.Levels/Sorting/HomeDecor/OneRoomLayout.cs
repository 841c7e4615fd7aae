using Brask;

namespace Kivora.LevelHomeDecor;

/// <summary>
/// The wiring of a one-room home: its sheet's room, box and decorations, one step each, in the order in which the
/// box throws them out.
/// </summary>
public static class OneRoomLayout
{
    /// <summary>The parts of the root that its layout gives it.</summary>
    public sealed record Parts(Particles Bling, DeliveryBox Box, Node FloorTopLeft, Node FloorBottomRight);

    public static T Build<T>(
        Node root,
        LevelEntry entry,
        string sheet,
        IReadOnlyList<Decor> decorations,
        Func<Parts, T> make
    )
        where T : HomeDecorLevel
    {
        // Hit areas are sized for the camera at which the room is played, not the closer one it is created at.
        Camera.Main.Size = HomeDecorLevel.RoomSize;
        root.Add(new StepConditionDetector { _carriesOver = true });
        var stage = root.AddStage(entry.Sheet(sheet));
        var room = new DecorRoom(root, stage);
        var box = room.AddBox(
            (open, shut, hint, click) =>
                new DeliveryBox
                {
                    _goTopOpen = open,
                    _goTopClose = shut,
                    _goTutorial = hint,
                    _clickSound = click,
                }
        );

        var sparkle = root.AddEmitter(
            Effects.Sparkle with
            {
                Area = stage.Sheet.Area("reach").Size,
                Square = true,
            },
            stage.Sheet.Point("reach")
        );
        sparkle.Node.KeepScreenSize();
        sparkle.Node.Hide();

        var level = root.Add(make(new(sparkle, box, room.FloorTopLeft, room.FloorBottomRight)));
        var steps = new Dictionary<string, HomeDecorConditionStep>();
        foreach (var decor in decorations)
        {
            var step = room.AddDecoration(
                decor,
                points => new HomeDecorConditionStep
                {
                    distance = DecorRoom.PlaceReach,
                    correctPoints = points,
                    _preCondition = decor.After is { } after ? steps[after] : null,
                    // An ended step would hide its own decoration, which need not be the one just placed.
                    _autoDisableWhenStepEnd = false,
                }
            );
            steps[decor.Name] = step;
            level.stepList.Add(step);
        }
        room.GuideBox();
        level.NextHintAfter(level.stepList[0]);
        // The last step ends with the last decoration in its place, whichever it is.
        ((HomeDecorConditionStep)level.stepList[^1]).OnStepEnded.Bind(() => room.Celebrate());
        return level;
    }

    /// <summary>The hints: the box to tap and a decoration to carry, then the room as it is when it is done.</summary>
    public static Func<IReadOnlyList<Sprite>> Hints(LevelEntry entry, string sheet, IReadOnlyList<Decor> decorations) =>
        () =>
        {
            var drawn = entry.Sheet(sheet);
            var first = decorations[0];
            return
            [
                Hint.Card(drawn, Hint.Tap("box"), Hint.Drag(first.Name, first.PlaceNames.First())),
                Hint.Picture([drawn["room"], .. decorations.Select(decor => (SpritePart)drawn[decor.Name])]),
            ];
        };
}
