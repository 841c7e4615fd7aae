using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Kivora.Services;

namespace Framework;

/// <summary>
/// Downloads a sheet as tab-separated text and turns it into typed rows. This is for authoring: it blocks until the
/// text has arrived, and every failure is thrown to the caller.
/// </summary>
public static class GoogleSheetHelper
{
    private static readonly TimeSpan DownloadTimeout = TimeSpan.FromSeconds(30);

    private static readonly JsonSerializerOptions RowFormat = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new JsonStringEnumConverter(), new CellBooleanConverter() },
    };

    /// <summary>Downloads the sheet, keeps its text and its JSON at the paths that are given, and delivers its rows.</summary>
    public static void GetConfig<T>(
        string sheetId,
        string gridId,
        Action<List<T>>? callback,
        string? tsvCachePath = null,
        string? jsonCachePath = null
    ) =>
        GetSheetTSVText(
            sheetId,
            gridId,
            text =>
            {
                TryWriteTextToFile(tsvCachePath, text);
                var json = ConvertTSVTextToJsonListObject(text);
                TryWriteTextToFile(jsonCachePath, json);
                callback?.Invoke(DeserializeJsonToList<T>(json));
            }
        );

    public static void GetSheetTSVText(string sheetId, string gridId, Action<string>? callback) =>
        LoadTextFromWeb(SheetAddress(sheetId, $"export?gid={Uri.EscapeDataString(gridId)}&format=tsv"), callback);

    /// <exception cref="HttpRequestException">There was no answer, an error status, or a web page in place of data.</exception>
    public static void LoadTextFromWeb(string url, Action<string>? callBack)
    {
        using var client = new HttpClient { Timeout = DownloadTimeout };
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        using var response = client.Send(request);
        response.EnsureSuccessStatusCode();

        // A sheet that is not shared answers with a sign-in page, and calls that a success.
        if (response.Content.Headers.ContentType?.MediaType == "text/html")
            throw new HttpRequestException($"{url} answered with a web page. Is the sheet shared?");

        using var reader = new StreamReader(response.Content.ReadAsStream());
        callBack?.Invoke(reader.ReadToEnd());
    }

    /// <summary>One JSON object per line after the header, holding the line's filled cells as strings.</summary>
    public static string ConvertTSVTextToJsonListObject(string tsvText)
    {
        using var lines = new StringReader(tsvText);
        var keys = lines.ReadLine()?.Split('\t') ?? [];
        List<Dictionary<string, string>> rows = [];
        while (lines.ReadLine() is { } line)
            rows.Add(keys.Zip(line.Split('\t')).Where(cell => cell.Second.Length > 0).ToDictionary());
        return ConvertToJson(rows);
    }

    public static string ConvertToJson(IEnumerable<Dictionary<string, string>> data)
    {
        return $"[{string.Join(',', data.Select(row => $"{{{string.Join(',', row.Select(Member))}}}"))}]";

        static string Member(KeyValuePair<string, string> cell) =>
            $"\"{EscapeString(cell.Key)}\":\"{EscapeString(cell.Value)}\"";
    }

    /// <summary>The text as it must stand between the quotes of a JSON string.</summary>
    public static string EscapeString(string str) =>
        JsonEncodedText.Encode(str, JavaScriptEncoder.UnsafeRelaxedJsonEscaping).Value;

    public static string WrapArray(string json) => $"{{\"Items\":{json}}}";

    public static List<T> DeserializeJsonToList<T>(string json) =>
        JsonSerializer.Deserialize<Wrapper<T>>(WrapArray(json), RowFormat)?.Items ?? [];

    /// <summary>Replaces the file's content; an empty path means that no file is wanted.</summary>
    public static void TryWriteTextToFile(string? path, string text)
    {
        if (!string.IsNullOrEmpty(path))
            AtomicFile.Write(path, text);
    }

    internal static string SheetAddress(string sheetId, string page)
    {
        var service =
            Platform.Current.Settings.SpreadsheetUrl
            ?? throw new InvalidOperationException($"{Settings.FileName} names no {nameof(Settings.SpreadsheetUrl)}.");
        return $"{service.AbsoluteUri.TrimEnd('/')}/spreadsheets/d/{Uri.EscapeDataString(sheetId)}/{page}";
    }
}
