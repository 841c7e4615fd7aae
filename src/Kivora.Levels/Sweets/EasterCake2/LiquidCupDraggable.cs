/*
 * Carries the cup after the pointer, judges where it is let go and plays the pour. A release out
 * of reach only sends the cup back, with no heart call; within reach, the blender's step alone
 * decides between right and wrong. A right drop stops the dragging, and a tween sequence then
 * moves, tips, empties and returns the cup. The home position and sorting order are read once at
 * creation and serve both the drop and the sequence.
 */
namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>The cup of water. Dropped on the blender after the butter, it tips and pours.</summary>
public sealed class LiquidCupDraggable : ItemDraggable
{
    public required Node _goLiquid;
    public required Node _tfCachedRotation;
    public required Node _tfAnimPos;
    public required SpriteRenderer _srLiquid;
    public required SpriteRenderer _srFullCup;
    public required SpriteRenderer _srEmptyCup;
    public required BlenderMachine _blender;
    public float _distance = 0.1f;

    private Vector2 _cachedPos;
    private int _cupSortingOrder;
    private SoundChannel? _soundPour;

    public override void OnPointerPress()
    {
        base.OnPointerPress();
        SetCupOrder(_cupSortingOrder + 10);
    }

    public override void OnPointerRelease()
    {
        base.OnPointerRelease();
        SetCupOrder(_cupSortingOrder);
        if (!IsWithin(_blender.Node, _distance))
        {
            Node.Position = _cachedPos;
            return;
        }
        if (_blender.Step == BlenderStep.Water)
        {
            Pour();
            HeartHandler.Instance.Correct();
        }
        else
        {
            HeartHandler.Instance.Wrong();
            Node.Position = _cachedPos;
        }
        HeartHandler.Instance.ReadyForNextStep();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _cachedPos = Node.Position;
        _goLiquid.Hide();
        _srLiquid.Alpha = 0;
        (_srFullCup.Enabled, _srEmptyCup.Enabled) = (true, false);
        _cupSortingOrder = _srFullCup.SortingOrder;
    }

    protected override void OnDisable() => _soundPour?.Stop();

    /// <summary>
    /// Both cup pictures share one order, so the swap from full to empty in mid-pour does not
    /// change the depth.
    /// </summary>
    private void SetCupOrder(int order) => _srFullCup.SortingOrder = _srEmptyCup.SortingOrder = order;

    private void Pour()
    {
        Disable();
        // The release has just lowered the cup, so it is raised again until it stands upright:
        // from a starting order of 5 it pours at 15.
        SetCupOrder(_cupSortingOrder + 10);
        NewSequence()
            .Append(Node.MoveTo(_tfAnimPos, 0.5f))
            .Append(Node.LocalRotateTo(_tfCachedRotation.Euler, 0.5f))
            .Call(() =>
            {
                _soundPour = AudioManager.Instance.PlaySound(ESound.emc_waterdrop4, isLoop: true);
                _goLiquid.Show();
            })
            .Append(_srLiquid.FadeTo(1, 0.5f))
            .Call(() =>
            {
                // The blender gets its water 1.5 s after the drop, once three tweens of 0.5 s have
                // run.
                _blender.PutWater();
                _goLiquid.Hide();
                (_srFullCup.Enabled, _srEmptyCup.Enabled) = (false, true);
                _soundPour?.Stop();
                // With the ended channel forgotten, OnDisable has nothing left to stop.
                _soundPour = null;
                ESound.emc_waterdrop4.Stop();
            })
            .Append(Node.LocalRotateTo(Vector3.Zero, 0.5f))
            .Call(() => SetCupOrder(_cupSortingOrder))
            .Append(Node.MoveTo(_cachedPos, 1));
    }
}
