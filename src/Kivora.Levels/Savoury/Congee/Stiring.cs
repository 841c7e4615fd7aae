using Kivora.KorrinCommon;

namespace Kivora.MakeCongeeLevel;

/// <summary>
/// The spoon stirs the pot: every drag event in which it has moved thickens the congee a little, until the first of
/// the sprites that appear is wholly there.
/// </summary>
public sealed class Stiring : MiniStepBase, IMeasuredWork
{
    private const float WobbleAngle = -5;
    private const float WobbleTime = 0.5f;
    private const float WobblePause = 0.2f;

    public required List<SpriteRenderer> _sprDisappearList;
    public required List<SpriteRenderer> _sprAppearList;
    public required Spoon _spoon;
    public float _inscreasingAmout = 0.01f;

    private Vector2 _previousPosition;

    public float WorkDone => _sprAppearList[0].Alpha;

    public Node WorkedOn => _sprAppearList[0].Node;
    private Tween? _shakeSequence;

    public override void StartStep()
    {
        base.StartStep();
        _spoon.SetCallbackWithAction(beginDrag: PickUp, drag: Stir, endDrag: () => { });
        _shakeSequence = NewSequence()
            .Append(_spoon.Node.LocalRotateTo(WobbleAngle, WobbleTime, Ease.Linear).Loop(2, LoopKind.Yoyo))
            .Wait(WobblePause)
            .Forever(LoopKind.Yoyo);
    }

    /// <summary>The spoon goes back to where it stood, and stays put.</summary>
    public override void EndStep()
    {
        _spoon.ResetPosition(isActiveDrag: false);
        base.EndStep();
    }

    protected override void OnDestroy() => _shakeSequence?.Kill();

    private void PickUp()
    {
        _shakeSequence?.Kill();
        _spoon.Node.LocalAngle = 0;
        _previousPosition = _spoon.Node.Position;
    }

    private void Stir()
    {
        var position = _spoon.Node.Position;
        if (Vector2.DistanceSquared(position, _previousPosition) >= 1e-10f)
        {
            _previousPosition = position;
            foreach (var sprite in _sprAppearList)
                sprite.Alpha += _inscreasingAmout;
            foreach (var sprite in _sprDisappearList)
                sprite.Alpha -= _inscreasingAmout;
        }
        if (_sprAppearList[0].Alpha < 1)
            return;
        _spoon.ForceStopDrag();
        _spoon.SetActiveDrag(false);
        _spoon.RemoveAllEvent();
        ESound.MakeCongee_Stir.Stop();
        EndStep();
    }
}
