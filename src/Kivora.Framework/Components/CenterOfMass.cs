/*
 * Copies an offset to the node's Body on creation, on start or only when SetCenterOfMass is
 * called, as _automaticSetMode selects.
 */
namespace Framework;

/// <summary>Sets the point about which the body on its node spins.</summary>
public sealed class CenterOfMass : Component
{
    public Vector2 _centerOfMassOffset;
    public SetMode _automaticSetMode = SetMode.OnCreate;
    public bool _destroyAfterSet;

    public enum SetMode
    {
        OnCreate,
        OnStart,
        /// <summary>
        /// Matches neither callback, which leaves the call to other code.
        /// </summary>
        Manual,
    }

    public void SetCenterOfMass()
    {
        // Without a Body nothing is assigned, yet the component still destroys itself if told to.
        Node.Get<Body>()?.CenterOfMass = _centerOfMassOffset;
        if (_destroyAfterSet)
            Destroy();
    }

    protected override void OnCreate() => SetIf(SetMode.OnCreate);

    protected override void OnStart() => SetIf(SetMode.OnStart);

    private void SetIf(SetMode mode)
    {
        if (_automaticSetMode == mode)
            SetCenterOfMass();
    }
}
