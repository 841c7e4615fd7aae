namespace Kivora.UI;

/// <summary>The bunny, for any canvas. It breathes, blinks and twitches its ears in real time, also in a paused game.</summary>
public sealed class Mascot : Component
{
    /// <summary>From its feet to the tips of its ears, in screen pixels, as the sheet draws it.</summary>
    private const float NaturalHeight = 575;
    private const float ToolArm = 88;
    private const float BlinkPeriod = 3.4f;
    private const float BlinkLength = 0.13f;
    private const float TwitchPeriod = 4.7f;
    private const float TwitchLength = 0.5f;

    /// <summary>The share of the way to a new pose that a limb covers in a frame.</summary>
    private const float Easing = 0.2f;

    private readonly Sheet sheet = Sheet.Load("Mascot/mascot");
    private readonly float phase = Dice.Cosmetic.Range(0f, 10f);
    private readonly Node figure;
    private readonly Node head;
    private readonly Node leftEar;
    private readonly Node rightEar;
    private readonly Node leftArm;
    private readonly Node rightArm;
    private readonly Node closedEyes;
    private readonly Image eyes;
    private readonly Image mouth;
    private readonly Image held;
    private readonly Image mark;
    private readonly Sprite? tool;
    private Posture posture = Posture.Of(MascotPose.Waving);
    private Vector4 joints;

    private Mascot(Node node, MascotCostume costume)
    {
        var outfit = costume.ToString().ToLowerInvariant();
        sheet.TryGet($"tool-{outfit}", out tool);

        Part(node, "shadow");
        figure = node.AddFrame("Figure").Node;
        Part(figure, "tail");
        Part(figure, "feet");
        Part(figure, $"body-{outfit}");
        head = figure.AddFrame(sheet.Area("neck")).Node;
        (leftEar, rightEar) = (Part(head, "ear-left").Node, Part(head, "ear-right").Node);
        Part(head, "head");
        Part(head, $"hat-{outfit}");
        (eyes, closedEyes, mouth) = (
            Part(head, "eyes-open"),
            Part(head, "eyes-closed").Node,
            Part(head, "mouth-smile")
        );
        held = Part(figure, "key");
        (leftArm, rightArm) = (Part(figure, "arm-left").Node, Part(figure, "arm-right").Node);
        mark = Part(figure, "sparkles");
    }

    /// <summary>The face changes at once, and the limbs follow within a moment.</summary>
    public MascotPose Pose
    {
        get;
        set
        {
            (field, posture) = (value, Posture.Of(value));
            if (value == MascotPose.Waving && tool is not null)
                posture = posture with { Held = tool.Name, LeftArm = ToolArm };
            Wear(eyes, $"eyes-{posture.Eyes}");
            Wear(mouth, $"mouth-{posture.Mouth}");
            Put(held, posture.Held);
            Put(mark, posture.Mark);
        }
    }

    private Vector4 PosedJoints => new(posture.LeftArm, posture.RightArm, posture.Ears, posture.Tilt);

    /// <summary>Stands the mascot on a point. The scale of its node is left free for tweens.</summary>
    /// <param name="height">To the tips of its ears, in screen pixels. It is about 0.6 times as wide.</param>
    public static Mascot Add(
        SceneObject parent,
        Vector2 feet,
        float height,
        MascotPose pose = MascotPose.Waving,
        MascotCostume costume = MascotCostume.Everyday
    )
    {
        var root = parent.AddFrame("Mascot", feet, Vector2.Zero);
        var sized = root.AddFrame("Size").Node;
        sized.SetScale(height / NaturalHeight);
        var mascot = new Mascot(sized, costume) { Pose = pose };
        mascot.joints = mascot.PosedJoints;
        mascot.Animate();
        return root.Node.Add(mascot);
    }

    /// <summary>
    /// Shrinks away every mascot in a branch, such as a level's guest when a dialog that brings its own comes over it,
    /// so that one bunny is seen at a time.
    /// </summary>
    public static void LeaveFrom(Node branch, float seconds)
    {
        foreach (var mascot in branch.GetAllInChildren<Mascot>())
        {
            var node = mascot.Node;
            node.KillTweens();
            node.ScaleTo(0, seconds, Ease.InBack).Then(() => node.Active = false);
        }
    }

    /// <summary>
    /// A mascot of a hidden view, such as a dialog's behind a level, stands still in its pose and takes up its motion
    /// where the clock is once shown. Late, so that a view shown in this frame shows it in motion at once.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (CanvasGroup.LetsShow(Node))
            Animate();
        else
            joints = PosedJoints;
    }

    private void Animate()
    {
        var time = Time.Real + phase;
        var (breath, swing) = (MathF.Sin(time * 2.4f), MathF.Sin(time * 7));
        var sinceTwitch = time % TwitchPeriod / TwitchLength;
        var twitch = sinceTwitch < 1 ? 14 * MathF.Sin(sinceTwitch * 2 * MathF.Tau) * (1 - sinceTwitch) : 0;
        joints = Vector4.Lerp(joints, PosedJoints, Easing);

        figure.LocalPosition = new(0, posture.Hop * MathF.Abs(MathF.Sin(time * 3.5f)));
        figure.Scale = new(1 - 0.008f * breath, 1 + 0.014f * breath);
        leftArm.LocalAngle = -joints.X - posture.LeftSwing * swing - 2 * breath;
        rightArm.LocalAngle = joints.Y + posture.RightSwing * swing + 2 * breath;
        leftEar.LocalAngle = joints.Z + 2.5f * breath;
        rightEar.LocalAngle = -joints.Z - 2.5f * breath - twitch;
        head.LocalAngle = joints.W + 1.8f * MathF.Sin(time * 1.2f);
        held.Node.LocalAngle = 3 * breath;
        mark.Node.SetScale(1 + 0.06f * MathF.Sin(time * 4));

        var isBlinking = posture.Blinks && time % BlinkPeriod < BlinkLength;
        (eyes.Node.Active, closedEyes.Active) = (!isBlinking, isBlinking);
    }

    private Image Part(Node parent, string name)
    {
        var image = parent.AddImage(sheet[name]);
        image.Node.Active = true;
        return image;
    }

    private void Wear(Image image, string name)
    {
        image.Sprite = sheet[name];
        image.SetNaturalSize();
    }

    private void Put(Image image, string? name)
    {
        image.Node.Active = name is not null;
        if (name is null)
            return;
        Wear(image, name);
        image.Node.LocalPosition = sheet[name].Position * Canvas.PixelsPerUnit;
    }
}
