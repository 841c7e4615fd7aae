/*
 * Runs the rolling step. StartStep swaps the backgrounds and flies the rolling pin in, and then
 * the step waits for the dough's OnRollComplete. That event locks the pin, fades it out and starts
 * the routine that ends the step.
 */
using Kivora.LevelUtilities;

namespace Kivora.RureDoreLevel.Step2;

/// <summary>The rolling: the dough is rolled out into a long strip.</summary>
public sealed class RureDoreStep2 : Step
{
    public required Image _startBackgroundImage;
    public required Image _backgroundImage;
    public required Dough _dough;
    public required RollingPin _rollingPin;

    public override void StartStep()
    {
        base.StartStep();
        Node.Show();
        _startBackgroundImage.FadeTo(0, 0.3f).Then(_startBackgroundImage.Node.Hide);
        _backgroundImage.Node.Show();
        // Starts at alpha 0 so that the green fades in while the old background fades out over the
        // same 0.3 seconds.
        _backgroundImage.Color = BackgroundColorDefine.Parse(BackgroundColorDefine.GREEN).WithAlpha(0);
        _backgroundImage.FadeTo(1, 0.3f);
        LevelObjectAnimationHelper.PlayFlyInAnimation(_rollingPin, MoveDirection.Up, 15, 0.8f);
    }

    protected override void OnEnable() => _dough.OnRollComplete.Add(OnDoughRollComplete);

    protected override void OnDisable() => _dough.OnRollComplete.Remove(OnDoughRollComplete);

    private void OnDoughRollComplete()
    {
        _rollingPin.SetInteractable(false);
        LevelObjectAnimationHelper.FadeAway(_rollingPin, null, 0.8f);
        StartRoutine(End());
    }

    private IEnumerable<Wait> End()
    {
        // Longer than the pin's 0.8 second fade, which would otherwise be cut off by hiding the
        // step.
        yield return Wait.Seconds(1);
        Node.Hide();
        EndStep();
    }
}
