using Kivora.KorrinCommon;

namespace Kivora.FixingCameraLevel;

/// <summary>One screw of the back cover: the clip that turns it out, and where the screwdriver sits on it.</summary>
public sealed class ScrewInfor : Component
{
    public required ClipPlayer animation;
    public required AnimationEvent animationEvent;
    public required Node tfMoveTo;
    public required Collider collider2D;
    public float angleRotate;
    public required string removeAnimationName;

    public ClipPlayer Animation => animation;
    public AnimationEvent AnimationEvent => animationEvent;
    public Node TfMoveTo => tfMoveTo;
    public Collider Collider2D => collider2D;
    public float AngleRotate => angleRotate;
    public string RemoveAnimationName => removeAnimationName;
}
