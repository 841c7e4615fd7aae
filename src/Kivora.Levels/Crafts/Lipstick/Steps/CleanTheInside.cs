using Kivora.KorrinCommon;
using Kivora.KorrinHelper;

namespace Kivora.LipstickLevel;

/// <summary>Scrubs the inside of the case. The foam thickens with every stroke, and a release judges the work.</summary>
public sealed class CleanTheInside : GuidedStep, IMeasuredWork
{
    private const float CleanEnough = 0.95f;

    public required ToolScrub toolScrub;

    /// <summary>The top of the brush's travel.</summary>
    public required Node tfToolScrubClean;

    /// <summary>Its children are the foam.</summary>
    public required Node tfSoapHolder;
    public required Node goDirtyInsideLipstick;
    public required PlayingSoundInArea playingSound;

    private float _progressPercentage;

    public Node GOToolScrub => toolScrub.Node;

    /// <summary>Clean enough is full: the release then ends the step.</summary>
    public float WorkDone => Math.Min(_progressPercentage / CleanEnough, 1);

    /// <summary>The case, whose inside is scrubbed.</summary>
    public Node WorkedOn => goDirtyInsideLipstick;

    /// <summary>The next release ends the step.</summary>
    public bool IsClean => _progressPercentage >= CleanEnough;

    public override void InitStep()
    {
        foreach (var foam in tfSoapHolder.Children)
            foam.Transparent();
        Park(toolScrub);
        toolScrub.SetMinCleanPosition(tfToolScrubClean.Position);
        toolScrub.SetCallbackWithAction(BeginScrubbing, Carry, EndScrubbing);
        toolScrub.SetClean(() => GOToolScrub.Position = tfToolScrubClean.Position);
        toolScrub.SetCleanProgress(Scrub);
    }

    public override void StartStep() => StartWith(toolScrub);

    public override void EndStep()
    {
        GOToolScrub.Hide();
        base.EndStep();
    }

    private void BeginScrubbing()
    {
        Grab();
        playingSound.PlaySound();
    }

    private void Carry()
    {
        if (!toolScrub.IsCleaning)
            Feedback.StopVibrate();
    }

    private void Scrub(float amount)
    {
        Feedback.VibrateLoop();
        _progressPercentage += amount;
        for (var i = 0; i < tfSoapHolder.Children.Count; i++)
            tfSoapHolder.Children[i].Sprite.Alpha += amount;
    }

    private void EndScrubbing()
    {
        ShowHandLater();
        playingSound.StopSound();
        Feedback.StopVibrate();
        if (!IsClean)
            return;
        _progressPercentage = 1;
        goDirtyInsideLipstick.Hide();
        toolScrub.RemoveAllEvent();
        DragObjectHelper.FadeAway(toolScrub, FadeTime, EndStep);
    }
}
