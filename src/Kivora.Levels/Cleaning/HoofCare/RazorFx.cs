/// <summary>Shavings fly while the razor is on the part of the hoof that wants trimming.</summary>
public sealed class RazorFx : Component
{
    public const string DirtyTag = "HorseShoe/Dirty";

    public required Particles _fxHook;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag == DirtyTag)
            _fxHook.Play();
    }

    protected override void OnTriggerExit(Collider other) => _fxHook.Stop();

    protected override void OnDisable() => _fxHook.Stop();
}
