/*
 * Records the lifecycle, pointer and trigger hooks of a component, so that tests can compare their
 * order with an expected list. Several probes may write into one diary, each under its own name.
 */
namespace Kivora.Engine.Tests;

/// <summary>Writes every hook it gets into a shared diary.</summary>
internal sealed class Probe(List<string> diary, string name = "")
    : Component,
        IPressHandler,
        IDragHandler,
        IReleaseHandler
{
    public Action<Collider>? Entered { get; init; }
    /// <summary>
    /// Drags and stays are only counted, so they never appear among the diary's lines.
    /// </summary>
    public int Drags { get; private set; }
    public int Stays { get; private set; }

    public void OnPointerPress() => Note("press");

    public void OnPointerDrag() => Drags++;

    public void OnPointerRelease() => Note("release");

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected internal override void OnStart() => Note("start");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected internal override void OnTriggerEnter(Collider other)
    {
        Note("enter");
        // Runs after the note, so whatever the callback writes follows "enter".
        Entered?.Invoke(other);
    }

    protected internal override void OnTriggerStay(Collider other) => Stays++;

    protected internal override void OnTriggerExit(Collider other) => Note("exit");

    /// <summary>
    /// Trim drops the leading space of a probe without a name, which then writes just "create".
    /// </summary>
    private void Note(string hook) => diary.Add($"{name} {hook}".Trim());
}
