/*
 * Builds a local server for one fuzz trial, giving one kind of wrong or unusual answer to the
 * configuration request, with a short label for the report. Start draws the kind and its details
 * from the trial's Random before the server exists, so requests in a trial get the same answer and
 * the same seed repeats it. The caller owns the returned server and must dispose it.
 */
using System.Text;

namespace Zephrel.Tools.Sturdy;

/// <summary>
/// A configuration server on 127.0.0.1 that answers the way broken or hostile servers do: dates that are not
/// dates or lie at the ends of the calendar, odd headers, slow and cut bodies, wrong statuses and wrong content.
/// </summary>
public static class HostileServer
{
    private const string GoodDate = "Mon, 01 Jun 2026 12:00:00 GMT";

    /// <summary>
    /// Response copies these into the Date header verbatim, so the empty one sends a header without
    /// a value and the one holding a line break sends two Date headers.
    /// </summary>
    private static readonly string[] Dates =
    [
        "yesterday", "Mon, 01 Jan 0001 00:00:00 GMT", "Fri, 31 Dec 9999 23:59:59 GMT", "Thu, 01 Jan 1970 00:00:00 GMT",
        "Sun, 06 Nov 1994 08:49:37 GMT", "Sunday, 06-Nov-94 08:49:37 GMT", "Mon, 01 Jun 2026 12:00:00 +0900", "",
        new string('9', 8000), "Mon, 01 Jun 2026 12:00:00 GMT\r\nDate: Fri, 31 Dec 9999 23:59:59 GMT",
    ];

    /// <summary>A server answering one chosen way, and what that way is.</summary>
    public static (LoopbackServer Server, string What) Start(Random random, Mutator mutator, string document)
    {
        var bytes = Encoding.UTF8.GetBytes(document);
        switch (random.Next(9))
        {
            case 0:
                var date = Dates[random.Next(Dates.Length)];
                return (Serve(() => LoopbackServer.Response(200, document, date)), $"Date header \"{Clip(date)}\"");
            case 1:
                var damaged = mutator.Mutate(document, out var kind);
                return (Serve(() => LoopbackServer.Response(200, damaged, GoodDate)), $"document {kind}");
            case 2:
                var status = new[] { 204, 301, 302, 404, 500, 503 }[random.Next(6)];
                return (Serve(() => Raw($"HTTP/1.1 {status} X\r\nLocation: http://127.0.0.1:1/\r\nDate: {GoodDate}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n")),
                    $"status {status}");
            // Half the text is sent while Content-Length claims 1000 bytes more than the whole: an
            // ASCII document of 3000 bytes sends 1500 and promises 4000.
            case 3:
                return (Serve(() => LoopbackServer.Response(200, document[..(document.Length / 2)], GoodDate, bytes.Length + 1000)), "body cut short");
            case 4:
                // SplitAt counts from the start of the response, headers included. Those take 124
                // bytes plus the digits of the length, so a split at 120 stops inside the headers
                // and one at 300 inside a longer body.
                var pause = TimeSpan.FromSeconds(random.Next(2, 40));
                return (new LoopbackServer(() => LoopbackServer.Response(200, document, GoodDate)) { SplitAt = 120 + random.Next(200), Pause = pause },
                    $"body paused {pause.TotalSeconds:F0} s");
            // A null answer makes LoopbackServer hold the connection open until the client gives
            // up or the server is disposed.
            case 5:
                return (Serve(() => null), "silence");
            case 6:
                // Status and date stay good here, so the body alone is under test; leading spaces
                // are legal JSON and change just the size.
                var (body, what) = random.Next(5) switch
                {
                    0 => ("<html><body>Sign in to this network</body></html>", "an HTML page"),
                    1 => (new string('{', 5000), "deep nesting"),
                    2 => (new string(' ', 70 * 1024) + document, "a body past the size limit"),
                    3 => ("null", "null"),
                    _ => ("[1,2,3]", "an array"),
                };
                return (Serve(() => LoopbackServer.Response(200, body, GoodDate)), what);
            case 7:
                var noise = new byte[random.Next(1, 2000)];
                random.NextBytes(noise);
                return (Serve(() => noise), "bytes that are not HTTP");
            default:
                var head = random.Next(3) switch
                {
                    0 => "HTTP/1.1 200 OK\r\nContent-Length: banana\r\n\r\n",
                    1 => "HTTP/1.1 200 OK\r\nThis is no header\r\n\r\n{}",
                    _ => $"HTTP/1.1 200 OK\r\nDate: {GoodDate}\r\nContent-Type: text/plain; charset=nonsense\r\nContent-Length: 2\r\nConnection: close\r\n\r\n{{}}",
                };
                // Index 1 is the line after the status line, so every head here needs one.
                return (Serve(() => Raw(head)), $"headers \"{Clip(head.Split("\r\n")[1])}\"");
        }
    }

    private static LoopbackServer Serve(Func<byte[]?> respond) => new(respond);

    private static byte[] Raw(string text) => Encoding.Latin1.GetBytes(text);

    private static string Clip(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
