using System.Text;
using Kivora.Services;

namespace Framework;

/// <summary>Records as one file each, scrambled with the device's id.</summary>
internal sealed class FileRecordStore(string folder, string deviceId) : IRecordStore
{
    public bool Has(string key) => File.Exists(PathOf(key));

    public byte[] Read(string key) => SimpleEncrypt(PlainFile.ReadAll(PathOf(key), AtomicFile.LargestFile));

    public void Write(string key, byte[] record) => AtomicFile.TryWrite(PathOf(key), SimpleEncrypt(record));

    public void SetAside(string key, string reason) => AtomicFile.SetAside(PathOf(key), reason);

    public void DeleteAll()
    {
        if (!Directory.Exists(folder))
            return;
        try
        {
            Log.Info("Folder exists. Deleting the folder...");
            Directory.Delete(folder, recursive: true);
            Log.Info("Folder deleted.");
        }
        catch (Exception e) when (AtomicFile.IsFileError(e))
        {
            Log.Error(e.Message);
        }
    }

    private string PathOf(string key) => Path.Combine(folder, key);

    // Its own inverse. It discourages editing by hand and is no secret.
    private byte[] SimpleEncrypt(byte[] data)
    {
        var keyStream = Encoding.UTF8.GetBytes(deviceId);
        return [.. data.Select((value, i) => (byte)(value ^ keyStream[i % keyStream.Length]))];
    }
}
