namespace Kivora.Services;

/// <param name="Revenue">In US dollars.</param>
public sealed record AdInfo(string NetworkName, string UnitId, AdFormat Format, double Revenue = 0);
