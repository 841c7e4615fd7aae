namespace Kivora.CrabLevel;

/// <summary>When a scraped meat is done, and how it tells a new progress from a report that repeats the last one.</summary>
public static class ScrapeProgress
{
    /// <summary>The share scraped at which a piece of meat is done.</summary>
    public const float Done = 0.95f;

    public static bool IsSame(float progress, float last) =>
        MathF.Abs(progress - last)
        < MathF.Max(1e-6f * MathF.Max(MathF.Abs(progress), MathF.Abs(last)), float.Epsilon * 8);
}
