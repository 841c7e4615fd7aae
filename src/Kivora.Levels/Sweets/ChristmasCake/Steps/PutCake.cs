namespace Kivora.ChristmasCakeLevel;

/// <summary>A sponge layer is lifted off its board and laid on the cake; a clip settles it there.</summary>
public sealed class PutCake : ClipStep
{
    public required CakePlate _cakePlate;
    public required Cake _cake;

    /// <summary>The clip that lays the layer on the cake.</summary>
    public required string _animationName;

    /// <summary>Which of the board's pictures the tool stands for.</summary>
    public int _cakeIndex;

    public override void StartStep()
    {
        _cake.SetActiveDrag(true);
        base.StartStep();
    }

    public override void SubcribeEventDrag()
    {
        _animationEvent.OnPlaySoundEvent.Add(() => ESound.ChristmasCake_Attach_3.Play());
        _animationEvent.OnEndEvent.Add(EndStep);
        _cake.SetCallbackWithAction(Lift, endDrag: PutBack);
        _cake.SetCallbackDone(Lay);
    }

    private void Lift()
    {
        _cakePlate.SetActiveSprite(false, _cakeIndex);
        _cake.Model.Enabled = true;
    }

    private void PutBack() =>
        _cake.ResetPosition(
            isActiveDrag: true,
            () =>
            {
                _cakePlate.SetActiveSprite(true, _cakeIndex);
                _cake.Model.Enabled = false;
            }
        );

    private void Lay()
    {
        _cake.SetActiveDrag(false);
        _cake.RemoveAllEvent();
        _cake.Node.Hide();
        _animation.Play(_animationName);
    }
}
