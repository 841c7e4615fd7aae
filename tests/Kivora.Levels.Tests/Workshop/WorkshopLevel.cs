using Brask;
using Kivora.KorrinCommon;

namespace Kivora.Levels.Tests;

/// <summary>A level with one step for each way of taking a press: by handler, by a surface, by polling and by a tap.</summary>
internal static class WorkshopLevel
{
    public static LevelEntry Entry { get; } =
        new(5, "workshop", Category.Cleaning, "Workshop", root => Build(root))
        {
            UseHeart = true,
            Hints = () => [Sheet.Load("Workshop/workshop")["sponge"]],
        };

    /// <summary>The same level with something more done to it.</summary>
    public static LevelEntry With(Action<Stage> change) => Entry with { Layout = root => Build(root, change) };

    private static StepController Build(Node root, Action<Stage>? change = null)
    {
        var level = root.Add<StepController>();
        root.Add<StepConditionDetector>();
        var stage = root.AddStage("Workshop/workshop");

        // The pin and the sponge held where they are pressed, not by their ends, and the mud made without the
        // toolkit's bar: the rules that a level now gets by default are broken here on purpose, for the check to find.
        // The sponge's finger never rests while it rubs.
        var pin = stage["pin"]
            .AddTool(new OrderDraggable { _returnToStartPosition = true })
            .WithTip(stage["pin-tip"], atFinger: false);
        level.AddStep("Prick", new OrderConditionStep { _correctToolOrderList = [pin.Node], _delayToNextStep = 1.5f });
        pin.OnEndDrag.Bind(() =>
        {
            if (pin.Node.Active && pin.Tip.DistanceTo(stage["hole"]) < 0.15f)
            {
                pin.Node.Hide();
                ConditionStep.Current?.EndStepAndGoToNextStep();
            }
        });

        var sponge = stage["sponge"]
            .AddTool(new OrderDraggable { _returnToStartPosition = true })
            .WithTip(stage["sponge-tip"], atFinger: false);
        var mud = stage["mud"].Add(new ScratchSurface { BrushRadius = stage["mud"].BrushFor() });
        sponge.Rubs(mud);
        level
            .AddStep("Wash", new OrderConditionStep { _correctToolOrderList = [sponge.Node] })
            .OnStepEnded.Bind(sponge.Disable);

        var bead = stage["bead"];
        var item = bead.Add(
            new Sandor.DraggableSprite { _sortingGroup = bead.Add<SortingGroup>(), _spriteRenderer = bead.Sprite }
        );
        root.Add(new Sandor.DragController { _items = [item] });

        var ring = level.AddStep("Ring", new Step());
        stage["bell"]
            .OnTap(
                () =>
                {
                    if (ring.StepState == StepState.Playing && bead.DistanceTo(stage["plate"]) < 0.5f)
                        level.SetWinLevel(1);
                },
                once: false
            );
        change?.Invoke(stage);
        return level;
    }
}
