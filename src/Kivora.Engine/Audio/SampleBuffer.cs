using System.Runtime.InteropServices;

namespace Kivora.Engine;

/// <summary>
/// Samples being made, held outside the collected heap and zeroed. A clip's working copies are large and live for a
/// moment; on the collected heap a minute of music would leave its megabytes committed long after it was made.
/// </summary>
public sealed unsafe class SampleBuffer : IDisposable
{
    private float* start;

    public SampleBuffer(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Length = length;
        start = (float*)NativeMemory.AllocZeroed((nuint)Math.Max(1, length), sizeof(float));
    }

    ~SampleBuffer() => Free();

    public int Length { get; }

    /// <exception cref="ObjectDisposedException">The buffer was disposed.</exception>
    public Span<float> Samples
    {
        get
        {
            ObjectDisposedException.ThrowIf(start is null, this);
            return new(start, Length);
        }
    }

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        NativeMemory.Free(start);
        start = null;
    }
}
