/*
 * Judges a bag let go at the blender, which must be in reach, open and at this bag's own step. A
 * right drop hands the powder over and retires the bag; a wrong one within reach costs a Wrong
 * call, and one out of reach nothing. In each case the bag itself returns home.
 */
namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>A bag of flour, chocolate or butter, which the open blender takes in its turn.</summary>
public sealed class PowderDraggable : ItemDraggable
{
    public required BlenderStep Step;
    public required BlenderMachine _blender;
    public required Node _goPowder;
    public required Node _goBowlPowder;
    public float _distance = 0.5f;

    private Vector2 _cachedPos;

    public override void OnPointerPress()
    {
        base.OnPointerPress();
        _goPowder.Show();
        _goBowlPowder.Hide();
    }

    public override void OnPointerRelease()
    {
        base.OnPointerRelease();
        _goPowder.Hide();
        if (IsWithin(_blender.Node, _distance) && !_blender.Lid.IsClosed && Step == _blender.Step)
        {
            _blender.PutPowder(Step);
            Disable();
            HeartHandler.Instance.Correct();
        }
        else
        {
            _goBowlPowder.Show();
            if (IsWithin(_blender.Node, _distance))
                HeartHandler.Instance.Wrong();
        }
        if (IsWithin(_blender.Node, _distance))
            HeartHandler.Instance.ReadyForNextStep();
        // Comes last because the reach tests above read the current position; moved earlier, they
        // would measure from home.
        Node.Position = _cachedPos;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _cachedPos = Node.Position;
        _goPowder.Hide();
        _goBowlPowder.Show();
    }
}
