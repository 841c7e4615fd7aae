/*
 * Measures stirring in frames: the spoon reports each check in which it overlaps the pan, and Stir
 * adds a fixed amount if the spoon has moved. The progress fades in two syrup sprites, one after
 * the other, and ends the step when it reaches the maximum. Picking the spoon up stops its idle
 * wobble and swaps its model, and putting it down swaps back without losing progress.
 */
using Kivora.KorrinCommon;
using Kivora.KorrinHelper;

namespace Kivora.TanghuluLevel;

/// <summary>The spoon stirs the syrup clear: every frame in which it moves inside the pan counts.</summary>
public sealed class StirSyrup : MiniStepBase
{
    private const float TurnTime = 0.1f;
    private const float FadeTime = 0.5f;

    public required Spoon _spoon;
    /// <summary>
    /// With 2 here and 0.01 a frame, about 200 counted frames finish the step. The second sprite
    /// needs a progress of 2 to be opaque, so a lower maximum would end the step before that.
    /// </summary>
    public float _maxProgressStir = 2;
    public float _stirInscreaseAmount = 0.01f;
    public required SpriteRenderer _sprSyrup1;
    public required SpriteRenderer _sprSyrup2;
    public required Node _goModelSpoon1;
    public required Node _goModelSpoon2;
    public required Node _goMask;

    private float _currentProgressStir;
    private Vector2 _previousPosition;
    private Tween? _shakeSequence;

    public float Progress => _currentProgressStir;

    public override void StartStep()
    {
        // The boil may still be sounding from the cooking, so it is stopped before it starts anew.
        ESound.Tanghulu_Boiling.Stop();
        AudioManager.Instance.PlaySound(ESound.Tanghulu_Boiling, 0.5f, 0, true);
        ShakeEffect();
        base.StartStep();
    }

    public override void SubcribeEventDrag()
    {
        base.SubcribeEventDrag();
        _spoon.SetCallbackWithAction(beginDrag: PickUp, endDrag: PutDown);
        _spoon.SetCallbackDone(Stir);
        _spoon.SetCallbackNotStir(_goMask.Hide);
    }

    /// <summary>The idle spoon wobbles, to be noticed.</summary>
    public void ShakeEffect() =>
        _shakeSequence = NewSequence()
            .Append(_spoon.Node.LocalRotateTo(-5, 0.5f, Ease.Linear).Loop(2, LoopKind.Yoyo))
            .Wait(0.2f)
            .Forever(LoopKind.Yoyo);

    protected override void OnEnable() => LevelManager.Instance.CurLevelState.OnValueChanged += OnLevelStateChange;

    protected override void OnDisable() => LevelManager.Instance.CurLevelState.OnValueChanged -= OnLevelStateChange;

    private void OnLevelStateChange(ELevelState state)
    {
        if (state == ELevelState.Playing && StepState == StepState.Playing)
            AudioManager.Instance.PlaySound(ESound.Tanghulu_Boiling, 0.5f, 0, true);
        else if (state is ELevelState.Pause or ELevelState.Lose)
            ESound.Tanghulu_Boiling.Stop();
    }

    private void PickUp()
    {
        _shakeSequence?.Kill();
        _spoon.Node.LocalRotateTo(50, TurnTime);
        _goModelSpoon1.Hide();
        _goModelSpoon2.Show();
        // Movement is measured from the place of the pick-up, so an earlier stir leaves no
        // distance to be counted.
        _previousPosition = _spoon.Node.Position;
    }

    private void PutDown()
    {
        _spoon.Node.LocalRotateTo(0, TurnTime);
        _goModelSpoon1.Show();
        _goModelSpoon2.Hide();
        _spoon.Refuse();
    }

    private void Stir()
    {
        _goMask.Show();
        var position = _spoon.Node.Position;
        // Both sides are squared, so the spoon has to move 0.00001 units. Below that the old
        // position is kept, and tiny moves add up until they count.
        if (Vector2.DistanceSquared(position, _previousPosition) >= 1e-10f)
        {
            _currentProgressStir += _stirInscreaseAmount;
            _previousPosition = position;
            // At a progress of 1.3 the first sprite is at full alpha and the second at 0.3.
            _sprSyrup1.Alpha = Math.Clamp(_currentProgressStir, 0, 1);
            _sprSyrup2.Alpha = Math.Clamp(_currentProgressStir - 1, 0, 1);
        }
        if (_currentProgressStir < _maxProgressStir)
            return;
        ESound.Tanghulu_Boiling.Stop();
        _spoon.SetActiveDrag(false);
        _spoon.RemoveAllEvent();
        DragObjectHelper.FadeAway(_spoon, FadeTime);
        _goModelSpoon2.Sprite.FadeTo(0, FadeTime);
        EndStep();
    }
}
