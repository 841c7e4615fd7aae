/*
 * Checks the conversion of tab-separated text to JSON, and a whole sync against a small web server
 * inside the test. The constructor starts the listener, writes its address into the settings and
 * relaunches, so that Menu downloads from it. A test that expects a reply calls Answer before
 * Sync, because Answer starts the background task that serves the single request. Dispose closes
 * the listener before the base class cleans up.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Framework.Attributes;
using Kivora.Services;

namespace Framework.Tests;

public sealed class SpreadsheetTests : PlatformTest
{
    /// <summary>
    /// Port 0 lets the system choose a free port.
    /// </summary>
    private readonly TcpListener server = new(IPAddress.Loopback, 0);
    private readonly Menu menu;

    public SpreadsheetTests()
    {
        // Must come before the settings are written, since LocalEndpoint holds the real port once
        // the listener has started.
        server.Start();
        File.WriteAllText(
            Folder.File(Settings.FileName),
            $$"""{ "SpreadsheetUrl": "http://{{server.LocalEndpoint}}" }"""
        );
        Relaunch();
        menu = new()
        {
            _sheetId = "menu",
            _gridId = "7",
            _tsvCachePath = Folder.File("menu.tsv"),
            _jsonCachePath = Folder.File("menu.json"),
            _datas = [new() { Name = "old" }],
        };
    }

    /// <summary>
    /// CRLF, CR and LF each end a row. An empty cell leaves its key out, so a row of blanks becomes
    /// {}, and a cell beyond the headings is dropped. Spaces are kept, control characters are
    /// escaped and é stays as it is.
    /// </summary>
    [Theory]
    [InlineData("Id\tName\r\n1\tApple\r2\t\n", """[{"Id":"1","Name":"Apple"},{"Id":"2"}]""")]
    [InlineData("Id\tName\n1\n\t\n2\t b \textra", """[{"Id":"1"},{},{"Id":"2","Name":" b "}]""")]
    [InlineData("Name\n\\\"\u0001é", """[{"Name":"\\\"\u0001é"}]""")]
    [InlineData("Id\tName\n", "[]")]
    public void Text_becomes_json(string text, string json) =>
        Assert.Equal(json, GoogleSheetHelper.ConvertTSVTextToJsonListObject(text));

    [Fact]
    public void A_sync_fills_typed_rows_and_both_caches()
    {
        // Quotes, a backslash and an accent have to survive both UTF-8 and JSON. Tea has a blank
        // price, so the field keeps its initial 1, while 0 is read as false and 1 as Monday.
        const string Sheet = "Name\tPrice\tHot\tDay\nC:\\ \"crème\"\t2.5\tTRUE\tFriday\nTea\t\t0\t1\n";
        var request = Answer("200 OK", "text/tab-separated-values", Sheet);

        menu.Sync();
        menu.OpenSheet();

        // Blocks until the background task has finished, then gives the first line that the server
        // received.
        Assert.Equal("GET /spreadsheets/d/menu/export?gid=7&format=tsv HTTP/1.1", request());
        Assert.Equal(
            [("C:\\ \"crème\"", 2.5f, true, DayOfWeek.Friday), ("Tea", 1, false, DayOfWeek.Monday)],
            menu._datas.Select(dish => (dish.Name, dish.Price, dish.Hot, dish.Day))
        );
        Assert.Equal(Sheet, File.ReadAllText(menu._tsvCachePath));
        Assert.StartsWith("[{\"Name\"", File.ReadAllText(menu._jsonCachePath));
        Assert.EndsWith(
            "/spreadsheets/d/menu/edit#gid=7",
            Assert.Single(((RecordingBrowser)Platform.Current.Browser).Opened)
        );
    }

    /// <summary>
    /// Three ways to fail: an error status, a web page sent with a success status, and, for null,
    /// no server listening.
    /// </summary>
    [Theory]
    [InlineData("500 Oops", "text/plain")]
    [InlineData("200 OK", "text/html")]
    [InlineData(null, "")]
    public void A_failed_download_keeps_the_old_rows(string? status, string type)
    {
        if (status is null)
            server.Stop();
        else
            Answer(status, type, "Name\nPlease sign in");

        Assert.Throws<HttpRequestException>(menu.Sync);

        Assert.Equal("old", Assert.Single(menu._datas).Name);
        Assert.False(File.Exists(menu._tsvCachePath));
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    /// <summary>Answers one request, and returns a way to read its first line.</summary>
    private Func<string?> Answer(string status, string type, string body)
    {
        // Sync holds the test's thread until it is answered, so the server has to run on another.
        var served = Task.Run(() =>
        {
            using var client = server.AcceptTcpClient();
            var stream = client.GetStream();
            using var reader = new StreamReader(stream);
            var request = reader.ReadLine();
            // Reads the remaining headers up to the blank line, or the end of the stream, before
            // replying.
            while (reader.ReadLine() is { Length: > 0 }) { }
            // No length is sent: the body ends when the connection closes, as the client is
            // disposed on leaving the task.
            stream.Write(
                Encoding.UTF8.GetBytes($"HTTP/1.1 {status}\r\nContent-Type: {type}\r\nConnection: close\r\n\r\n{body}")
            );
            return request;
        });
        return () => served.Result;
    }

    private sealed class Menu : GoogleSheetConfigSO<Dish>;

    public sealed class Dish
    {
        public string Name = "";
        public float Price = 1;
        public bool Hot;
        public DayOfWeek Day;
    }
}
