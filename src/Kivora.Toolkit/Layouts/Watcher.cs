/*
 * Polls the condition in each late update and passes on only flips, starting from false; being
 * disabled counts as false, except while quitting.
 */
namespace Kivora.Toolkit;

/// <summary>Reports each change of a condition.</summary>
internal sealed class Watcher(Func<bool> condition, Action<bool> changed) : Component
{
    private bool holds;

    protected override void OnLateUpdate() => Report(condition());

    protected override void OnDisable()
    {
        if (!Game.Current.IsQuitting)
            Report(false);
    }

    private void Report(bool now)
    {
        if (now != holds)
            changed(holds = now);
    }
}
