namespace Merido.MeridoCore;

/// <param name="Language">The language's English name.</param>
public sealed record LocalizeInfo(string Language, string Cancel, string Update, string Title);
