namespace Kivora.CrabLevel;

/// <summary>A knife's blade. The meat under it, and only that, takes the rubbing.</summary>
public abstract class BladeHead<TMeat> : Component
    where TMeat : Component, IScrapedMeat
{
    private TMeat? _currentMeatInteracting;

    public void OnPickUpKnife() => _currentMeatInteracting = null;

    public void OnDropKnife() => Forget();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<TMeat>() is not { } meat)
            return;
        // Reaching one piece before leaving the other: the first stops taking the rubbing.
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
