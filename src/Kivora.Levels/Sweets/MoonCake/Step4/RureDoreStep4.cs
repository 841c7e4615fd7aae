/*
 * Runs the baking step. The oven flies in, and a click on its button starts both the oven's
 * animation and the Bake routine, which then sends the oven off and ends the step. The two are
 * tied only by their times.
 */
using Kivora.LevelUtilities;

namespace Kivora.RureDoreLevel.Step4;

/// <summary>The baking: one press of the oven's button.</summary>
public sealed class RureDoreStep4 : Step
{
    public required Image _backgroundImage;
    public required ObjectClickHandler _startOvenButton;
    public required Oven _oven;

    public override void StartStep()
    {
        base.StartStep();
        _backgroundImage.TintTo(BackgroundColorDefine.Parse(BackgroundColorDefine.YELLOW), 0.5f);
        Node.Show();
        LevelObjectAnimationHelper.PlayFlyInAnimation(_oven, MoveDirection.Up, 10, 0.8f);
    }

    public void OnStartOven()
    {
        Feedback.Vibrate();
        // Locked at once, since a second click would start a second Bake.
        _startOvenButton.SetInteractable(false);
        _startOvenButton.Node.RotateTo(new Vector3(0, 0, -180), 0.2f);
        _oven.PlayCookAnimation();
        StartRoutine(Bake());
    }

    protected override void OnEnable() => _startOvenButton.OnClick += OnStartOven;

    protected override void OnDisable() => _startOvenButton.OnClick -= OnStartOven;

    private IEnumerable<Wait> Bake()
    {
        // Matches Oven: two seconds of baking and one for the light to go out. A longer animation
        // there needs a longer wait here.
        yield return Wait.Seconds(3);
        LevelObjectAnimationHelper.PlayFlyOutAnimation(_oven, MoveDirection.Right, 15, 0.8f);
        yield return Wait.Seconds(1);
        yield return Wait.For(CameraController.Instance.Camera.ZoomTo(this, 15, 0.5f));
        EndStep();
        Node.Hide();
    }
}
