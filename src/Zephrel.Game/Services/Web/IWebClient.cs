namespace Zephrel.Game.Services;

/// <summary>Starts HTTP GET requests that run in the background and are polled once per frame.</summary>
public interface IWebClient
{
    IWebRequest Get(string url);
}

/// <summary>One GET request: poll <see cref="IsDone"/>, then read the error, the body and the headers.</summary>
public interface IWebRequest
{
    bool IsDone { get; }

    /// <summary>Null or empty on success; otherwise why the request failed (transport, status, size).</summary>
    string? Error { get; }

    /// <summary>The body as text, or null when there is none.</summary>
    string? Text { get; }

    /// <summary>Response headers by name, whatever the case of the name; null when no response arrived.</summary>
    IReadOnlyDictionary<string, string>? ResponseHeaders { get; }

    /// <summary>Stops the request and releases what it holds; it then stays not done or failed.</summary>
    void Abort();
}

/// <summary>A request answered at once, without a network.</summary>
public sealed class CompletedWebRequest(string? error, string? text, IReadOnlyDictionary<string, string>? headers) : IWebRequest
{
    public bool IsDone => true;
    public string? Error { get; } = error;
    public string? Text { get; } = text;
    public IReadOnlyDictionary<string, string>? ResponseHeaders { get; } = headers;

    public void Abort()
    {
    }
}
