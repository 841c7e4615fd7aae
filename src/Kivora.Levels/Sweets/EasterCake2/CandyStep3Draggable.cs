/*
 * Finishes the cake when the basket is let go within reach of it, and sends the basket home from
 * anywhere else. A hit fades the candies in and moves the basket off; then the mat is centred
 * while the camera closes in, and the zoom's callback ends the step that SetConditionStep handed
 * over.
 */
namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>The basket of candy eggs, tipped over the cake to finish it.</summary>
public class CandyStep3Draggable : ItemDraggable
{
    private const float Away = 20;
    private const float CloseSize = 7;

    public required IReadOnlyList<SpriteRenderer> _srOnCakeList;
    public required Node _goDragging;
    public required Node _goOnPlace;
    public required Node _tfCake;
    public required Node _tfBasket;
    public required Node _tfMat;
    public float _distance = 0.5f;
    public required Vector2 _cachedPos;

    private DecorCakeStep3? _step3;

    public void SetConditionStep(DecorCakeStep3 step) => _step3 = step;

    public override void OnPointerPress()
    {
        base.OnPointerPress();
        _goDragging.Show();
        _goOnPlace.Hide();
    }

    public override void OnPointerRelease()
    {
        base.OnPointerRelease();
        _goDragging.Hide();
        _goOnPlace.Show();
        if (!IsWithin(_tfCake, _distance))
        {
            GoHome(_cachedPos);
            return;
        }
        // The release has just shown the resting picture for the way home; a hit hides it again,
        // which leaves neither picture of the basket in view.
        _goOnPlace.Hide();
        ESound.emc_juicy_splash.Play();
        AnimPour();
        HeartHandler.Instance.Correct();
        HeartHandler.Instance.ReadyForNextStep();
    }

    public virtual void AnimPour()
    {
        Disable();
        foreach (var candy in _srOnCakeList)
            candy.FadeTo(1, 0.5f);
        _tfBasket
            .MoveXTo(Away, 0.5f)
            .Then(() =>
            {
                _tfMat.MoveTo(Vector2.Zero, 0.5f);
                CameraController.Instance.SetSizeWithTween(CloseSize, 1, 0, () => _step3?.EndStep());
            });
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The candies start transparent and not hidden, so AnimPour needs no more than a fade to
        // bring them out.
        foreach (var candy in _srOnCakeList)
            candy.Alpha = 0;
        _goDragging.Hide();
        _goOnPlace.Show();
    }
}
