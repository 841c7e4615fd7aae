using Kivora.KorrinCommon;

namespace Kivora.CoconutWormLevel;

/// <summary>The knife splits the bamboo into skewers. A knife let go before it reaches the bamboo stays there.</summary>
public sealed class BambooCutting : WormStep, IMeasuredWork
{
    internal const string IsCutting = "IsCutting";

    public required Knife knife;
    public required StateMachine bambooAnimator;

    private bool isCut;

    /// <summary>How far the blade has been drawn across the bamboo, against the length of the cut.</summary>
    public float WorkDone => isCut ? 1 : Math.Clamp(knife.Stroked / knife.strokeLength, 0, 1);

    public Node WorkedOn => bambooAnimator.Node;

    public Node GOKnife => knife.Node;
    public AnimationEvent BambooAnimationEvent => bambooAnimator.Node.Require<AnimationEvent>();

    public override void InitStep()
    {
        base.InitStep();
        Park(knife);
        knife.SetCallbackDone(Cut);
        BambooAnimationEvent.OnEndEvent.Add(() =>
        {
            Feedback.StopVibrate();
            EndStep();
        });
    }

    public override void StartStep()
    {
        StartTutorial();
        base.StartStep();
        SlideIn(knife, () => knife.CanDrag = true);
    }

    private void Cut()
    {
        isCut = true;
        ESound.Worm_Bamboo_Cutting.Play();
        Feedback.VibrateLoop();
        EndTutorial();
        bambooAnimator.SetBool(IsCutting, true);
        Finish(knife);
        knife.Node.Hide();
        knife.EndPosition();
    }
}
