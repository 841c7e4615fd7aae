/*
 * Runs the mixing step by reacting to the events of MainBow, which does the counting. Labels fade
 * once their ingredients are in, the end of whisking swaps the whisk for the flour bowl and the
 * spoon, and the end of kneading sends the dough off and ends the step. Handlers are attached
 * while the step is enabled and detached when it is disabled.
 */
using Kivora.LevelUtilities;

namespace Kivora.RureDoreLevel.Step1;

/// <summary>The mixing: oil, sugar, whisking, flour, and kneading with the spoon.</summary>
public sealed class RureDoreStep1 : Step
{
    private const float FlyTime = 0.8f;

    public required SpriteRenderer _oilBowLable;
    public required SpriteRenderer _sugarBowLable;
    public required SpriteRenderer _flourBowLable;
    public required CommonBowl _flourBow;
    public required MainBow _mainBow;
    public required Whisk _whisk;
    public required Spoon _spoon;

    /// <summary>The finished dough, which leaves the bowl.</summary>
    public required Node _dough;

    public required Node _tfDoughMoveTo;

    public override void StartStep()
    {
        base.StartStep();
        CameraController.Instance.SetSize(13, needAdapt: false);
        Node.Show();
    }

    protected override void OnEnable()
    {
        _mainBow.OnOilAdded.Add(OnOilAdded);
        _mainBow.OnSugarAdded.Add(OnSugarAdded);
        _mainBow.OnFlourAdded.Add(OnFlourAdded);
        _mainBow.OnStirEggComplete.Add(OnStirEggComplete);
        _mainBow.OnKneadFlourComplete.Add(OnKneadFlourComplete);
    }

    protected override void OnDisable()
    {
        _mainBow.OnOilAdded.Remove(OnOilAdded);
        _mainBow.OnSugarAdded.Remove(OnSugarAdded);
        _mainBow.OnFlourAdded.Remove(OnFlourAdded);
        _mainBow.OnStirEggComplete.Remove(OnStirEggComplete);
        _mainBow.OnKneadFlourComplete.Remove(OnKneadFlourComplete);
    }

    private void OnOilAdded() => _oilBowLable.FadeTo(0, 0.3f);

    private void OnSugarAdded() => _sugarBowLable.FadeTo(0, 0.3f);

    private void OnFlourAdded() => _flourBowLable.FadeTo(0, 0.3f);

    private void OnStirEggComplete()
    {
        _whisk.SetInteractable(false);
        LevelObjectAnimationHelper.PlayFlyOutAnimation(_whisk, MoveDirection.Right, 10, FlyTime);
        LevelObjectAnimationHelper.PlayFlyInAnimation(_flourBow, MoveDirection.Right, 15, FlyTime);
        var label = _flourBowLable.Node;
        label.X = -15;
        label.Show();
        label.MoveXTo(-2, FlyTime, Ease.OutBack);
        _spoon.SetActive(false);
        LevelObjectAnimationHelper.PlayFlyInAnimation(_spoon, MoveDirection.Left, 10, FlyTime);
        // Whisking adds no ingredient, so the turn is advanced here instead of in AddIngredient:
        // from 2 to 3 for the flour, whose pouring makes it 4 for the spoon.
        RureDoreLevelController.CurrentToolOrder++;
        HeartHandler.Instance.ReadyForNextStep();
    }

    private void OnKneadFlourComplete()
    {
        // In Spoon this clears only the flag that its physics step checks, which stops the
        // kneading and its events.
        _spoon.SetInteractable(false);
        LevelObjectAnimationHelper.FadeAway(_spoon, null, FlyTime);
        _mainBow.FadeAway();
        _dough.MoveTo(_tfDoughMoveTo, FlyTime, Ease.Linear).Then(EndStep);
        StartRoutine(HideSoon());
    }

    private IEnumerable<Wait> HideSoon()
    {
        // Lasts as long as the dough's flight, so the step stays shown until the dough has
        // travelled; a shorter wait would hide the step mid-move.
        yield return Wait.Seconds(FlyTime);
        Node.Hide();
    }
}
