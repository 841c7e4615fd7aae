namespace Kivora.CrabLevel;

/// <summary>How a scraped meat tells a new progress from a report that repeats the last one.</summary>
public static class ScrapeProgress
{
    public static bool IsSame(float progress, float last) =>
        MathF.Abs(progress - last)
        < MathF.Max(1e-6f * MathF.Max(MathF.Abs(progress), MathF.Abs(last)), float.Epsilon * 8);
}
