/*
 * Waits for one tap on the box, then unhooks and disables the button, starts the opening clip and
 * ends the step at once, without waiting for that clip.
 */
using Kivora.KorrinCommon;

namespace Kivora.Easter.PictureLevel;

/// <summary>A tap opens the box, and the step ends.</summary>
public sealed class StepOpenBox : StepBase
{
    public required Button2D _boxButton;
    public required AuthoredTween _boxAnimation;

    public override void StartStep()
    {
        base.StartStep();
        _boxButton.AddClickEvent(OnClickBox);
    }

    public void OnClickBox()
    {
        ESound.Picture_Pop.Play();
        _boxButton.RemoveClickEvent(OnClickBox);
        _boxButton.SelfCollider2D.Enabled = false;
        _boxAnimation.Play();
        EndStep();
    }
}
