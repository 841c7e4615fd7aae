/*
 * Keeps a continuation for each wait and, on each Resume, runs those whose wait is over. A routine
 * that yields again adds a new entry at the end, so an entry serves for one resumption.
 */
namespace Kivora.Engine;

/// <summary>The suspended routines and tasks, resumed in the order in which they began to wait.</summary>
internal sealed class WaitList
{
    private readonly List<Entry> entries = [];

    public IEnumerable<SceneObject> Owners => entries.Where(entry => entry.IsWanted).Select(entry => entry.Owner!);

    public void Add(SceneObject owner, Wait wait, Action resume, Routine? routine = null) =>
        entries.Add(new(owner, wait, resume, routine));

    public void StopRoutines(Component owner)
    {
        foreach (var entry in entries)
            if (entry.Owner == owner)
                entry.Routine?.Stop();
    }

    public void Resume()
    {
        // Entries added by a continuation lie beyond this count and are first checked in the next
        // pass.
        for (int i = 0, count = entries.Count; i < count; i++)
        {
            var entry = entries[i];
            try
            {
                if (!entry.IsWanted || !entry.Wait.IsOver)
                    continue;
                entry.Resume();
            }
            catch (Exception exception)
            {
                entry.Routine?.Stop();
                Log.Exception(exception);
            }
            // Blanked rather than removed, so that later indexes hold; the sweep below drops it.
            // An entry that threw is cleared too, and is not retried.
            entries[i] = default;
        }
        entries.RemoveAll(static entry => !entry.IsWanted);
    }

    private readonly record struct Entry(SceneObject? Owner, Wait Wait, Action Resume, Routine? Routine)
    {
        public bool IsWanted => Routine?.IsRunning ?? Owner.Exists();
    }
}
