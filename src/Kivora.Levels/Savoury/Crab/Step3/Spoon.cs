using Kivora.LevelUtilities;

namespace Kivora.CrabLevel.Step3;

/// <summary>The spoon that takes up the roe while it is held, and empties it into the cup.</summary>
public sealed class Spoon : LevelObject<ObjectType>
{
    public required SpoonHead _spoonHead;

    /// <summary>The roe in the spoon's bowl, hidden at first.</summary>
    public required SpriteRenderer _fluidRenderer;

    public required List<ScratchSurface> _fluids;

    private Draggable _draggable => field ??= Node.Require<Draggable>();
    private SpriteRenderer _spriteRenderer => field ??= Node.Sprite;

    public override void SetInteractable(bool canInteractable)
    {
        _spoonHead.Node.Active = canInteractable;
        _draggable.SetInteractable(canInteractable);
    }

    protected override void OnEnable()
    {
        _spoonHead.FluidInteraced.Add(ShowFluid);
        _spoonHead.CupInteracted.Add(OnPoured);
        _draggable.OnPickUp += OnPickUp;
        _draggable.OnDrop += OnDrop;
    }

    protected override void OnDisable()
    {
        _spoonHead.FluidInteraced.Remove(ShowFluid);
        _spoonHead.CupInteracted.Remove(OnPoured);
        _draggable.OnPickUp -= OnPickUp;
        _draggable.OnDrop -= OnDrop;
    }

    private void OnPickUp()
    {
        Node.LocalAngle = -60;
        SwitchFluids(true);
        Feedback.Vibrate();
    }

    private void OnDrop()
    {
        Node.LocalAngle = 0;
        SwitchFluids(false);
    }

    private void SwitchFluids(bool on)
    {
        foreach (var fluid in _fluids)
            fluid.InputEnabled = on;
    }

    private void ShowFluid()
    {
        _draggable.MarkUsed();
        _fluidRenderer.Node.Show();
    }

    private void OnPoured()
    {
        SetInteractable(false);
        SwitchFluids(false);
        _fluidRenderer.Node.Hide();
        // Nothing is left to do with it: it sinks into the cup as it fades, and once unseen it takes no press either.
        Node.MoveBy(new(0, -0.3f), 0.8f);
        _spriteRenderer.FadeTo(0, 0.8f, Ease.InQuad).Then(Node.Hide);
    }
}
