using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Kivora.Engine;

/// <summary>The pictures that no frame waits for, one to a sprite at a time. They are made on spare cores.</summary>
internal sealed class RasterBacklog : IDisposable
{
    private static readonly TaskFactory SpareCores = new(
        new ConcurrentExclusiveSchedulerPair(
            TaskScheduler.Default,
            Math.Max(1, Environment.ProcessorCount / 3)
        ).ConcurrentScheduler
    );

    private readonly HashSet<Sprite> wanted = [];
    private readonly Queue<RasterRequest> unstarted = [];
    private readonly ConcurrentQueue<Raster> finished = new();

    public void Add(RasterRequest request)
    {
        if (wanted.Add(request.Sprite))
            unstarted.Enqueue(request);
    }

    public void Cancel(Sprite sprite) => wanted.Remove(sprite);

    public void Cancel(Predicate<Sprite> isGone) => wanted.RemoveWhere(isGone);

    /// <summary>For the end of a frame, which has had all cores for what it shows.</summary>
    public void Start()
    {
        while (unstarted.TryDequeue(out var request))
        {
            if (wanted.Contains(request.Sprite))
                Start(request);
        }
    }

    public bool TryTake([NotNullWhen(true)] out Raster? raster)
    {
        while (finished.TryDequeue(out raster) && !wanted.Remove(raster.Request.Sprite))
            raster.Dispose();
        return raster is not null;
    }

    public void Dispose()
    {
        foreach (var raster in finished)
            raster.Dispose();
    }

    private void Start(RasterRequest request) =>
        SpareCores.StartNew(() => finished.Enqueue(new Raster(request, onAllCores: false)));
}
