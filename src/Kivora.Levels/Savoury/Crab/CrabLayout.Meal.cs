/*
 * Builds the meal that closes the level and returns its step to the constructor, which calls this
 * after the other steps because AddStep queues them in call order. Sprites from the garden stage
 * are grouped, given colliders and components, and handed to CrabLevelStep5. From then on the
 * spoon's HasMeat drives both the sinking heap and the choice of hint.
 */
using Kivora.CrabLevel.Step5;
using Kivora.LevelUtilities;

namespace Kivora.CrabLevel;

public sealed partial class CrabLayout
{
    private const float BigSpoonStart = 0.5f;

    /// <summary>How high the meat in the bowl still stands once a spoonful is taken.</summary>
    private const float BowlLeft = 0.72f;

    private CrabLevelStep5 Eat()
    {
        var treesCanvas = root.AddLevelCanvas("Cherry trees", SortingLayer.Background, 100);
        var trees = treesCanvas.AddImage(garden.Sheet["cherry-trees"]);
        trees.Node.Hide();
        // The canvas image above now draws the trees, so the stage's own copy goes.
        garden["cherry-trees"].Destroy();

        var tableNode = garden.Group("table", "meat-bowl", "soy");
        var table = tableNode.Add(new Table { Type = Step5.ObjectType.Table });
        var bowl = garden["meat-bowl"];
        var bowlMeat = garden["bowl-meat"];
        bowlMeat.SetParent(bowl);
        bowl.AddHitArea();
        bowl.Add(new MeatCup { Type = Step5.ObjectType.MeatCup });
        var soy = garden["soy"];
        soy.AddHitArea();
        soy.Add(new SoySauce { Type = Step5.ObjectType.SoySauce });
        tableNode.Hide();

        var spoonNode = garden["spoon-5"];
        Tool(spoonNode);
        var load = garden["spoon-meat"];
        load.SetParent(spoonNode);
        // Turned only once the load hangs on it, so that both turn together.
        spoonNode.LocalAngle = 90;
        var spoon = spoonNode.Add(
            new Step5.Spoon
            {
                Type = Step5.ObjectType.Spoon,
                _spoonWithMeatSpriteRenderer = load.Sprite,
                _spoonWithMeatAndSoySprite = garden.Sheet["spoon-meat-soy"],
            }
        );
        spoonNode.Hide();

        var (full, empty) = (garden["big-full"], garden["big-empty"]);
        full.SetScale(BigSpoonStart);
        var sparkle = root.AddChild("Sparkle", new Vector2(0, 0.8f))
            .AddEmitter(Effects.Sparkle with { Area = new(2.2f, 3.2f) });

        // The trees are not among the nodes moved under the step: they stay on their own canvas,
        // hidden separately above.
        var step = AddStep(
            "Meal",
            new CrabLevelStep5
            {
                _table = table,
                _spoon = spoon,
                _bigSpoonWithMeat = full,
                _bigSpoonWithoutMeat = empty,
                _cherryTrees = trees,
                _blinkBlinkFx = sparkle,
            },
            tableNode,
            spoonNode,
            full,
            empty,
            sparkle.Node
        );
        // What the spoon takes is seen to leave the bowl: the heap in it sinks a little.
        root.Watch(
            () => spoon.HasMeat,
            scooped =>
            {
                // Nothing happens when the spoon empties, so the heap stays at 0.72 of its height.
                if (scooped)
                    bowlMeat.ScaleYTo(BowlLeft, 0.3f, Ease.OutQuad);
            }
        );
        // HasMeat splits the two hints, so at most one is due: bowl first, then soy.
        Guide(() => CanPick(spoonNode) && !spoon.HasMeat, spoonNode, bowl);
        Guide(() => CanPick(spoonNode) && spoon.HasMeat, spoonNode, soy);
        return step;
    }
}
