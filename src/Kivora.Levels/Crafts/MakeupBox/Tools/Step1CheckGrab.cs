namespace Kivora.Veltor.Level2;

/// <summary>
/// At the tweezers' tip: takes a fragment it is put on (resting a moment, or let go there), never one it only crosses on
/// the way, and lets it go into the cup of its colour.
/// </summary>
public sealed class Step1CheckGrab : Component
{
    public required Tweezer _tweezer;

    private bool _isHolding;
    private Frag? _holdingFrag;

    public EventList _OnDropFrag { get; } = new();

    public bool IsHolding => _isHolding;

    public Frag? HoldingFrag => _holdingFrag;

    private TipRest<Frag> Rest => field ??= TipRest.On<Frag>(Node.Require<Collider>());

    protected override void OnStart() => _tweezer.OnEndDrag.Add(this, OnLetGo);

    protected override void OnUpdate()
    {
        if (_isHolding || !_tweezer.IsDragging || !Node.Require<Collider>().Enabled)
        {
            Rest.Forget();
            return;
        }
        if (Rest.Rested() is { } frag)
            Grab(frag);
    }

    private void OnLetGo()
    {
        if (!_isHolding && Node.Require<Collider>().Enabled && Rest.Under() is { } frag)
            Grab(frag);
    }

    private void Grab(Frag frag)
    {
        (_holdingFrag, _isHolding) = (frag, true);
        _tweezer.Grab();
        frag.HideHighlight();
        frag.TurnColliderOff();
        frag.Node.SetParent(Node, keepWorldPose: false);
        frag.Node.LocalPosition = Vector2.Zero;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_isHolding)
            TryDrop(other);
    }

    /// <summary>A piece taken while the tip already lay in its cup drops there too, or it would never drop.</summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (_isHolding)
            TryDrop(other);
    }

    private void TryDrop(Collider other)
    {
        if (other.Node.Get<Step1Cup>() is not { } cup || cup.Type != _holdingFrag!.Type)
            return;
        _holdingFrag.Drop();
        _holdingFrag = null;
        _tweezer.Release();
        _isHolding = false;
        _OnDropFrag.Raise();
    }
}
