/*
 * Takes the bowl from its drop to the pouring spot, plays the pour clip there and sends the bowl
 * back. The clip's end event calls Poured, which hands EndStep to the bowl's return.
 */
using Kivora.KorrinCommon;

namespace Kivora.Easter.MakingCakeLevel;

/// <summary>Pours the filling over the baked base, which must stand on the table.</summary>
public sealed class PutFillingToPan : MiniStepBase
{
    public required Bowl _bowl;
    public required Pan _pan;
    public required Node _tfPour;
    public required ClipPlayer _animation;

    public AnimationEvent _animationEvent => _animation.Node.Require<AnimationEvent>();

    public override void SubcribeEventDrag()
    {
        _animationEvent.OnEndEvent.Add(Poured);
        _bowl.SetCallbackDone(() =>
        {
            // A drop is ignored while the pan bakes or stands in the oven. The callbacks stay in
            // place, so the bowl can be dropped again later.
            if (_pan.IsBaking || _pan.CurrentPlacing == PlacingType.Oven)
                return;
            _bowl.SetActiveDrag(false);
            _bowl.RemoveAllEvent();
            _bowl.onDone.RemoveAll();
            _bowl
                .Node.MoveTo(_tfPour, 0.2f)
                .Then(() =>
                {
                    _bowl.Node.Hide();
                    _animation.Play("do pour");
                });
        });
        _bowl.SetCallbackWithAction(endDrag: () => _bowl.ResetPosition(isActiveDrag: true));
    }

    private void Poured()
    {
        _animationEvent.OnEndEvent.RemoveAll();
        _bowl.Node.Show();
        _bowl.ResetPosition(isActiveDrag: false, EndStep);
    }
}
