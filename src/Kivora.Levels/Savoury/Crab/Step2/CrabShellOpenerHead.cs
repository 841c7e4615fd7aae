namespace Kivora.CrabLevel.Step2;

/// <summary>The opener's tip, which pries the shell in every physics step that it rests on it.</summary>
public sealed class CrabShellOpenerHead : Component
{
    /// <summary>Set by the layout once the opener is made.</summary>
    public CrabShellOpener? _opener;

    private CrabShellOpener Opener => _opener!;

    /// <summary>The shell the tip rests on now, if any.</summary>
    public CrabShell? Touching { get; private set; }

    protected override void OnStart() => Needs(_opener);

    protected override void OnDisable() => Touching = null;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<CrabShell>() is not { } shell)
            return;
        Touching = shell;
        Opener.Node.LocalAngle = CrabShellOpener.PryingAngle;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Node.Get<CrabShell>() is not { } shell)
            return;
        if (Touching == shell)
            Touching = null;
        Opener.Node.LocalAngle = CrabShellOpener.HeldAngle;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Node.Get<CrabShell>() is not { } shell)
            return;
        Touching = shell;
        shell.RemoveShell();
    }
}
