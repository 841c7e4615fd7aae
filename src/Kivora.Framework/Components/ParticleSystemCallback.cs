namespace Framework;

/// <summary>Tells what the particles of the emitter on its node do.</summary>
public sealed class ParticleSystemCallback : Component
{
    /// <summary>Whether <see cref="OnStopped"/> is raised the first time only.</summary>
    public bool _stoppedOnlyOnce;

    private readonly List<Collider> _touched = [];
    private bool _wasAlive;
    private bool _hasStopped;

    /// <summary>Raised in each frame for each solid collider that a particle is in.</summary>
    public EventList<Collider> OnCollision { get; } = new();

    /// <summary>Raised in each frame for each other collider that a particle is in.</summary>
    public EventList<Collider> OnTrigger { get; } = new();

    /// <summary>Raised in each frame in which the emitter plays or has particles.</summary>
    public EventList OnParticlesUpdated { get; } = new();

    /// <summary>Raised when the emitter has stopped and its last particle has gone.</summary>
    public EventList OnStopped { get; } = new();

    private Particles Emitter => field ??= Node.Require<Particles>();

    protected override void OnLateUpdate()
    {
        var isAlive = Emitter.IsPlaying || Emitter.Count > 0;
        if (isAlive)
        {
            OnParticlesUpdated.Raise();
            ReportContacts();
        }
        else if (_wasAlive && !(_stoppedOnlyOnce && _hasStopped))
        {
            _hasStopped = true;
            OnStopped.Raise();
        }
        _wasAlive = isAlive;
    }

    protected override void OnDisable() => _wasAlive = false;

    private void ReportContacts()
    {
        if (OnCollision.Count + OnTrigger.Count == 0)
            return;
        _touched.Clear();
        for (var i = 0; i < Emitter.Count; i++)
            _touched.AddRange(Physics.OverlapPointAll(Emitter.PositionOf(i)));
        foreach (var collider in _touched.Distinct())
            (collider.IsSolid ? OnCollision : OnTrigger).Raise(collider);
    }
}
