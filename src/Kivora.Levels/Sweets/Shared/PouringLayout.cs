using Kivora.KorrinAnimation;
using Kivora.KorrinCommon;

namespace Kivora.Pouring;

/// <summary>The wiring that every hold-to-pour bottle needs.</summary>
public static class PouringLayout
{
    /// <summary>
    /// Makes a clip the filling of a container. The result goes to the pouring tool, and the relay, which hears of the
    /// clip's end, to its step.
    /// </summary>
    public static AnimationPlayHandler AddFilling(this Node node, Clip fill, out AnimationEvent relay)
    {
        var filling = node.AddChild(fill.Name);
        relay = filling.Add<AnimationEvent>();
        var player = filling.Add(new ClipPlayer(fill.CallAtEnd(relay.EndAnimation)));
        return filling.Add(new StopAndContinueAnimation { _anim = player, _animationName = fill.Name });
    }

    /// <summary>
    /// Lays an unseen pouring tool over a bottle's picture, just below its lid in the stacking. The tool follows the
    /// finger, so it returns to the bottle on each release.
    /// </summary>
    public static T AddPourer<T>(this Node bottle, T tool)
        where T : HoldToPour
    {
        var parent = bottle.Parent ?? throw new InvalidOperationException($"{bottle} is in no scene.");
        var handle = parent.Add(bottle.Sprite.Sprite!, bottle.LocalPosition);
        (handle.Name, handle.SheetOrder) = ($"{bottle.Name} handle", bottle.SheetOrder);
        handle.AddTool(tool, lifted: false).model.Alpha = 0;
        tool.onEndDrag.Bind(() => handle.Position = bottle.Position);
        return tool;
    }

    /// <summary>The patience of a hand that shows a second press, which the picture cannot tell.</summary>
    public const float AtOnce = 0.4f;

    /// <summary>
    /// A bottle that stands ready pours only while it is held: the hand shows that at once. A press on a shut bottle
    /// opens it and pours in the same hold, so the hand holds the bottle whether its lid is on or lies beside it.
    /// </summary>
    public static void GuideThePour(this Node root, Func<bool> during, HoldToPour pourer, Node at) =>
        root.GuideHold(() => during() && pourer.Node.IsLive, at).TutorialDisappearTime = AtOnce;

    /// <summary>Makes a lid's sprite the button that opens its bottle.</summary>
    public static Button AsLid(this Node lid)
    {
        lid.TurnIntoImage();
        return lid.Add<Button>();
    }
}
