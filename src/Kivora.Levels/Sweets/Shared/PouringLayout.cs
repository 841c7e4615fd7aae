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

    /// <summary>How long a lid glows after its shut bottle was pressed: long enough to be seen after a glance.</summary>
    private const float LidBeckon = 2;

    /// <summary>
    /// A bottle that stands ready pours only while it is held: the hand shows that at once. One with its lid on asks for
    /// the tap on its lid first, and the lid shakes and glows when the shut bottle is pressed.
    /// </summary>
    public static void GuideThePour(this Node root, Func<bool> during, HoldToPour pourer, Node at, Node? lid = null)
    {
        if (lid is not null)
        {
            root.Guide(() => during() && lid.IsLive, lid).TutorialDisappearTime = AtOnce;
            pourer.onBeginDrag.Bind(() =>
            {
                if (!lid.IsLive || !during())
                    return;
                lid.PunchRotation(20, 0.6f, vibrato: 6);
                lid.Beckon(LidBeckon);
            });
        }
        root.GuideHold(() => during() && pourer.Node.IsLive && lid?.Active != true, at).TutorialDisappearTime = AtOnce;
    }

    /// <summary>Makes a lid's sprite the button that opens its bottle.</summary>
    public static Button AsLid(this Node lid)
    {
        lid.TurnIntoImage();
        return lid.Add<Button>();
    }
}
