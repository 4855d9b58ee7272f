/*
 * Runs each GET in the background and lets the game poll the outcome. Get refuses an address that
 * IsAllowed rejects with an already finished CompletedWebRequest; otherwise it creates a Request,
 * whose constructor starts RunAsync on the one shared HttpClient. RunAsync fills headers, error
 * and text first and sets isDone last. Until then the properties return null, so a caller must see
 * IsDone before it reads them.
 */
using System.Net;
using System.Text;

namespace Zephrel.Game.Services;

/// <summary>
/// GET requests over <see cref="HttpClient"/>. Only HTTPS with the platform's certificate check is allowed, except
/// to this computer itself; bodies above <see cref="MaxBodyBytes"/> fail. Nothing here blocks the caller's frame.
/// </summary>
public sealed class HttpWebClient : IWebClient
{
    /// <summary>Largest body read (bytes); the configuration document is a few kilobytes.</summary>
    public const int MaxBodyBytes = 64 * 1024;

    /// <summary>
    /// Redirects are not followed, because the target would not have passed IsAllowed; a 301 reply
    /// ends as the error "HTTP 301".
    /// </summary>
    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        ConnectTimeout = TimeSpan.FromSeconds(10),
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    {
        Timeout = TimeSpan.FromSeconds(30),
        MaxResponseContentBufferSize = MaxBodyBytes,
    };

    public IWebRequest Get(string url)
    {
        if (!IsAllowed(url, out var uri))
            return new CompletedWebRequest("address refused: " + url, null, null);
        return new Request(uri);
    }

    /// <summary>An absolute https address, or http to a loopback address.</summary>
    public static bool IsAllowed(string url, out Uri uri)
    {
        // On failure uri is null despite its non-null type, so callers may use it only when the
        // result is true.
        if (!Uri.TryCreate(url, UriKind.Absolute, out uri!))
            return false;
        if (uri.Scheme == Uri.UriSchemeHttps)
            return true;
        return uri.Scheme == Uri.UriSchemeHttp && IsLoopback(uri);
    }

    /// <summary>
    /// Uri.Host keeps the brackets of an IPv6 address, which are trimmed before parsing: "[::1]"
    /// becomes "::1".
    /// </summary>
    private static bool IsLoopback(Uri uri) =>
        uri.IsLoopback || (IPAddress.TryParse(uri.Host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip));

    private sealed class Request : IWebRequest
    {
        private readonly CancellationTokenSource cancel = new();
        /// <summary>
        /// Volatile and written last, so a thread that reads true also sees the results stored
        /// before it.
        /// </summary>
        private volatile bool isDone;
        private string? error;
        private string? text;
        private IReadOnlyDictionary<string, string>? headers;

        /// <summary>
        /// The task can be discarded because RunAsync turns every exception into an error text.
        /// </summary>
        public Request(Uri uri) => _ = RunAsync(uri);

        public bool IsDone => isDone;
        public string? Error => isDone ? error : null;
        public string? Text => isDone ? text : null;
        public IReadOnlyDictionary<string, string>? ResponseHeaders => isDone ? headers : null;

        /// <summary>
        /// Only asks for cancellation; isDone turns true later, when RunAsync has unwound. After
        /// completion it no longer changes the result.
        /// </summary>
        public void Abort()
        {
            if (!cancel.IsCancellationRequested)
                cancel.Cancel();
        }

        private async Task RunAsync(Uri uri)
        {
            try
            {
                // Returns once the headers are in, so status and declared length are judged before
                // the body is read. The client's buffer limit does not cover a streamed body,
                // hence the count in ReadBodyAsync.
                using var response = await Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
                // Stored before the status check, so a failed status still delivers its headers.
                headers = ReadHeaders(response);
                if (!response.IsSuccessStatusCode)
                    error = $"HTTP {(int)response.StatusCode}";
                else if (response.Content.Headers.ContentLength > MaxBodyBytes)
                    error = "body too large";
                else
                    (text, error) = await ReadBodyAsync(response, cancel.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                // A client timeout also ends here, since HttpClient reports it as a
                // TaskCanceledException.
                error = "aborted";
            }
            catch (HttpRequestException e)
            {
                error = e.Message;
            }
            catch (IOException e)
            {
                error = e.Message;
            }
            catch (Exception e)
            {
                // Whatever else went wrong, the request failed: no answer may pass for a good one.
                error = $"{e.GetType().Name}: {e.Message}";
            }
            finally
            {
                isDone = true;
            }
        }

        private static async Task<(string? Text, string? Error)> ReadBodyAsync(HttpResponseMessage response, CancellationToken token)
        {
            await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
            // One byte more than allowed tells a full body from an oversized one: 65,536 bytes
            // pass, while a 65,537th fills the buffer and fails.
            var buffer = new byte[MaxBodyBytes + 1];
            var length = 0;
            int read;
            // A read may return only part of the body, so this loops until the stream ends or the
            // buffer is full.
            while (length < buffer.Length && (read = await stream.ReadAsync(buffer.AsMemory(length), token).ConfigureAwait(false)) > 0)
                length += read;
            if (length > MaxBodyBytes)
                return (null, "body too large");
            try
            {
                // The second argument makes invalid UTF-8 throw instead of turning into
                // replacement characters.
                return (new UTF8Encoding(false, true).GetString(buffer, 0, length), null);
            }
            catch (DecoderFallbackException)
            {
                return (null, "body is not text");
            }
        }

        private static Dictionary<string, string> ReadHeaders(HttpResponseMessage response)
        {
            var map = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            // Raw values: a malformed header reaches the reader as sent, and the reader decides.
            foreach (var (name, values) in response.Headers.NonValidated)
                map[name] = values.ToString();
            // Content headers come second and replace a response header of the same name.
            foreach (var (name, values) in response.Content.Headers.NonValidated)
                map[name] = values.ToString();
            return map;
        }
    }
}
