using System.Runtime.InteropServices;

namespace Kivora.Engine;

/// <summary>
/// A clip's 16-bit samples, held outside the collected heap and shared by the cache and the tracks that play them.
/// They are freed the moment the last of those lets them go, so a clip the cache forgets gives its pages back at once,
/// where arrays of their size on the collected heap would leave holes that it keeps committed.
/// </summary>
internal sealed unsafe class ClipSamples
{
    private short* start;
    private int users = 1;

    /// <summary>Zeroed room for the clip's samples, with one user: whoever made it.</summary>
    public ClipSamples(AudioClip clip)
    {
        (Clip, Length) = (clip, clip.Frames * clip.Channels);
        start = (short*)NativeMemory.AllocZeroed((nuint)Math.Max(1, Length), sizeof(short));
    }

    ~ClipSamples() => Free();

    public AudioClip Clip { get; }

    public int Length { get; }

    public long Bytes => (long)Length * sizeof(short);

    /// <summary>Someone besides the one who holds it uses it: a track, or the synthesis still writing it.</summary>
    public bool IsShared => Volatile.Read(ref users) > 1;

    public bool IsFreed => start is null;

    /// <summary>Only for a user, who keeps it from being freed.</summary>
    public Span<short> Samples
    {
        get
        {
            ObjectDisposedException.ThrowIf(start is null, this);
            return new(start, Length);
        }
    }

    public void Retain()
    {
        if (Interlocked.Increment(ref users) <= 1)
            throw new InvalidOperationException("The samples were freed.");
    }

    public void Release()
    {
        if (Interlocked.Decrement(ref users) == 0)
        {
            Free();
            GC.SuppressFinalize(this);
        }
    }

    private void Free()
    {
        NativeMemory.Free(start);
        start = null;
    }
}
