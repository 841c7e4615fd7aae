namespace Kivora.Services;

internal static class InstallationId
{
    /// <summary>The 32 hexadecimal digits kept in the file, which is made on the first run.</summary>
    public static string LoadOrCreate(string path)
    {
        if (AtomicFile.Read(path, text => Guid.ParseExact(text.Trim(), "N").ToString("N")) is { } stored)
            return stored;

        var id = Guid.NewGuid().ToString("N");
        AtomicFile.TryWrite(path, id);
        return id;
    }
}
