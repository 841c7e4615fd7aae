/*
 * Moves a dropped ingredient to its starting point, plays its clip and reports back when the
 * clip's end event arrives.
 */
using Kivora.KorrinCommon;

namespace Kivora.Easter.MakingCakeLevel;

/// <summary>One ingredient of the filling, which tips itself into the bowl.</summary>
public sealed class FillingObject : DragAndDropByInterface
{
    public required ClipPlayer _animation;
    public required AnimationEvent _animationEvent;
    public required string _animationName;
    public required Node _tfStartAnimation;

    public void PlayAnimation(Action onComplete) =>
        Node.MoveTo(_tfStartAnimation, 0.2f)
            .Then(() =>
            {
                // Added before the clip starts, and cleared before calling back, so one pour
                // reports once.
                _animationEvent.OnEndEvent.Add(() =>
                {
                    _animationEvent.OnEndEvent.RemoveAll();
                    onComplete();
                });
                _animation.Play(_animationName);
            });
}
