namespace Kivora.CarWash;

// What the twelve rubbing steps have in common.
public sealed partial class CarWashLayout
{
    private const float HoseRadius = 1.15f;
    private const float RubRadius = 1.1f;

    private static ParticleStyle Splash =>
        Effects.Drops() with
        {
            Rate = 55,
            Area = new(0.9f, 0.7f),
            Direction = (0, 360),
            Speed = (2.5f, 5),
            Gravity = 3,
            Life = (0.3f, 0.5f),
            Size = (0.8f, 1.6f),
        };

    /// <summary>Makes a tool of a sprite. It works at the marker that has its name and "-tip".</summary>
    private static CarWashTool AddTool(Stage stage, string name, ParticleStyle particles)
    {
        var (node, marker) = (stage[name].Hidden(), stage[$"{name}-tip"]);
        node.Sprite.SortingOrder = ToolOrder;
        // The tools on the bench keep their size when the cabin is drawn smaller, and their ends with them.
        var tip = node.ToWorld(node.DrawnPlaceOf(marker) ?? node.ToLocal(marker.Position));
        var tool = new CarWashTool
        {
            _spriteRenderer = node.Sprite,
            _offsetDrag = tip - node.Position,
            _particle = node.AddEmitter(particles, tip),
        };
        return node.Add(tool).WithTip(marker);
    }

    private CarWashTool AddHose(Stage stage, string name)
    {
        var hose = AddTool(stage, name, Splash);
        var jet = hose.Node.Add(bay.Sheet["jet"], at: bay.Sheet["jet"].Position - bay.Sheet["hose"].Position);
        jet.Hidden().Sprite.SortingOrder = ToolOrder - 1;
        jet.ScaleTo(new Vector2(1.12f, 0.96f), 0.07f).Forever(LoopKind.Yoyo);
        hose.OnBeingHeld += isHeld => jet.Active = isHeld;
        return hose;
    }

    /// <summary>A whole second picture of a layer that is painted in, for the step that wipes it off.</summary>
    private ScratchSurface CopyToWipe(Stage stage, string layer)
    {
        var copy = scene.Add(stage.Sheet[layer], at: stage[layer].Position);
        copy.Name = $"wet-{layer}";
        return copy.AddDirt(RubRadius);
    }

    private T AddToolStep<T>(Stage stage, T step)
        where T : CarWashToolStep
    {
        var tool = step._tool;
        AddStep(step, tool.Node);
        // The hand rubs over what is left of the surface with the most still to do, so that rubbing as it shows,
        // showing after showing, leaves none of the mud or the soap.
        var surfaces = step.Surfaces;
        foreach (var surface in surfaces)
            Guide(step, () => !tool.IsTweening && MostToDo(surfaces) == surface, tool.Node, surface.Node.DirtLeft());

        // The step waits for the release, so show that there is nothing left to rub.
        step.Node.Watch(
            () => tool.IsBeingHeld && Array.TrueForAll(surfaces, static surface => surface.DoneShare == 1),
            isDone =>
            {
                if (isDone)
                    scene.Burst(Gleam, surfaces[0].Picture.Bounds.Center);
            }
        );
        return step;
    }

    /// <summary>Adds the step, and returns the patches of froth that swell up where its tool passes.</summary>
    /// <summary>The surface with the most still to do, the first of those alike; asked in every frame, so with no enumerator.</summary>
    private static ScratchSurface MostToDo(ScratchSurface[] surfaces)
    {
        var most = surfaces[0];
        foreach (var other in surfaces)
            if (other.DoneShare < most.DoneShare)
                most = other;
        return most;
    }

    private MultiScratchCardManager AddCoverStep(Stage stage, CarWashCoverStep step, string patch)
    {
        var (tool, cover) = (AddToolStep(stage, step)._tool, step.Surfaces[0]);
        cover.Node.SetParent(step.Node);
        cover.BrushOffset = tool.OffsetDrag;

        var patches = step.Node.AddChild("Froth");
        var spawner = patches.Add(
            new MultiScratchCardManager
            {
                _scratches = [.. stage.Series(patch).Select(place => AddPatch(patches, patch, place))],
            }
        );
        spawner.SetOffset(tool.OffsetDrag);
        step.Entered.Bind(() => spawner.Init().Forget());
        tool.OnBeingHeld += spawner.ToggleCollider2D;
        return spawner;
    }

    private Scratch AddPatch(Node parent, string sprite, Node place)
    {
        var node = parent.Add(bay.Sheet[sprite], at: place.Position);
        var patch = node.Add(
            new Scratch
            {
                _spriteRenderer = node.Sprite,
                _collider2D = node.Add(new CircleCollider { Radius = 0.8f }).Off(),
                _scratchCardManager = node.AddDirt(),
            }
        );
        patch.OnSpriteEnable += () => node.PopIn();
        return patch;
    }

    /// <param name="stains">What the soap dissolves. It goes while the lather hides it.</param>
    private void AddWipeStep(Stage stage, CarWashWipeBothStep step, Node stains)
    {
        foreach (var surface in AddToolStep(stage, step).Surfaces)
            surface.Node.SetParent(step.Node);
        step.Entered.Bind(stains.Hide, () => scene.Burst(Froth with { Area = CarSize, Burst = 36 }, stains.Position));
    }
}
