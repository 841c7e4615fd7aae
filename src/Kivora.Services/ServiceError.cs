namespace Kivora.Services;

/// <summary>A failure as an outside service reports it.</summary>
public sealed record ServiceError(int Code, string? Message);
