namespace Kivora.CrabLevel.Step4;

/// <summary>The blade. The meat under it, and only that, takes the rubbing.</summary>
public sealed class KnifeHead : Component
{
    private Meat? _currentMeatInteracting;

    public void OnPickUpKnife() => _currentMeatInteracting = null;

    public void OnDropKnife() => Forget();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<Meat>() is not { } meat)
            return;
        // A meat reached before the last one was left stops that one taking the rubbing.
        Forget();
        _currentMeatInteracting = meat;
        meat.SetInteractable(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (_currentMeatInteracting is not { } meat || other.Node != meat.Node)
            return;
        Forget();
    }

    protected override void OnDisable() => Forget();

    private void Forget()
    {
        _currentMeatInteracting?.SetInteractable(false);
        _currentMeatInteracting = null;
    }
}
