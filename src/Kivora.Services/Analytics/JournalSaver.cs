namespace Kivora.Services;

/// <summary>Writes the journal now and then, since events come in bursts and none is worth a frame's time.</summary>
internal sealed class JournalSaver(Journal journal) : Component
{
    private const int Period = 15 * Time.FramesPerSecond;

    protected override void OnLateUpdate()
    {
        if (Time.Frame % Period == 0)
            journal.Save();
    }

    protected override void OnApplicationQuit() => journal.Save();
}
