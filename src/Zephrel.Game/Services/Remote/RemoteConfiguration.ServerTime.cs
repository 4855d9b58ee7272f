using System.Collections;
using System.Globalization;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Services;

// The clock anchored on the server's date, re-read on a delayed call for the whole run.
public sealed partial class RemoteConfiguration
{
    public const string DateFormat = "ddd, dd MMM yyyy HH:mm:ss 'GMT'";

    private bool remoteTimestampEnabled = true;
    private DateTime remoteTimestamp;
    private bool lastRemoteTimestampReceived;

    public bool RemoteTimestampEnabled => remoteTimestampEnabled;
    public DateTime RemoteTimestamp => remoteTimestamp;
    public bool LastRemoteTimestampReceived => lastRemoteTimestampReceived;
    public float RemoteTimestampRetryDelay => lastRemoteTimestampReceived ? 600f : 30f;

    /// <summary>Takes the Date header of <paramref name="request"/>; a missing or malformed one leaves the last date.</summary>
    private void SetRemoteTimestampIfNeeded(IWebRequest? request)
    {
        lastRemoteTimestampReceived = false;
        if (request?.ResponseHeaders is not { } headers || !TryGetHeader(headers, "DATE", out var text))
            return;
        // A malformed date counts as none: the anchor must never come from a value that was not a date.
        if (DateTime.TryParseExact(text.Trim(), DateFormat, CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var date))
        {
            // A well-formed date no server can mean (before this game, or centuries ahead) counts as none too.
            if (!TimeRef.IsPlausible(date))
            {
                Engine.World.Current.Log.Warning($"ZR [RemoteConfiguration]: the server's date \"{text.Trim()}\" is not plausible; it is not used");
                return;
            }
            remoteTimestamp = DateTime.SpecifyKind(date, DateTimeKind.Utc);
            lastRemoteTimestampReceived = true;
        }
    }

    private static bool TryGetHeader(IReadOnlyDictionary<string, string> headers, string name, out string value)
    {
        foreach (var (key, v) in headers)
            if (string.Equals(key, name, StringComparison.OrdinalIgnoreCase))
            {
                value = v;
                return true;
            }
        value = "";
        return false;
    }

    private void RetryRemoteTimestampIfNeeded()
    {
        if (!remoteTimestampEnabled)
            return;
        CancelInvoke(RetryRemoteTimestamp);
        Invoke(RetryRemoteTimestamp, RemoteTimestampRetryDelay);
    }

    private void SetupTimeReference()
    {
        if (remoteTimestampEnabled && !lastRemoteTimestampReceived)
            return;
        var date = remoteTimestampEnabled ? remoteTimestamp : Engine.World.Current.Clock.UtcNow;
        TimeRef.SharedRef.Anchor(date);
    }

    public void RetryRemoteTimestamp() => StartRoutine(ReadRemoteTimestamp());

    private IEnumerator ReadRemoteTimestamp() => FirstAnswer("ReadRemoteTimestamp Error", FinishRemoteTimestamp);

    private void FinishRemoteTimestamp(IWebRequest? request)
    {
        SetRemoteTimestampIfNeeded(request);
        RetryRemoteTimestampIfNeeded();
        SetupTimeReference();
    }
}
