using System.Collections;
using System.Globalization;
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Services;

// The start-up fetch: one request at a time, polled once per frame, each bounded by the time-out.
public sealed partial class RemoteConfiguration
{
    private bool isFetching;

    private IWebClient Client => ConfigClient ??= Deployment.HasConfigServer ? new HttpWebClient() : new LocalServiceClient();

    /// <summary>The address with a fresh random query, so every request reaches the server and not a cache.</summary>
    private static string CacheBusted(string url) =>
        url + "?t=" + World.Current.Random.Range(0, int.MaxValue).ToString(CultureInfo.InvariantCulture);

    private IEnumerator GetConfiguration()
    {
        isConfigurationLoaded = false;
        yield return FirstAnswer("GetConfiguration Config Request Error", FinishConfiguration);
    }

    /// <summary>Asks each configuration address in turn, each within the time-out, and hands on the first clean answer
    /// (null when none gave one); <paramref name="failure"/> heads the log line of each address that failed.</summary>
    private IEnumerator FirstAnswer(string failure, Action<IWebRequest?> done)
    {
        IWebRequest? succeeded = null;
        foreach (var url in ConfigUrls)
        {
            var request = Client.Get(CacheBusted(url));
            var deadline = RealTime.time + timeoutDuration;
            while (!request.IsDone && RealTime.time < deadline)
                yield return null;
            if (RealTime.time < deadline && request.IsDone && string.IsNullOrEmpty(request.Error))
            {
                succeeded = request;
                break;
            }
            DebugLog.Log("RemoteConfiguration " + failure + ": " + url + ", " + (request.Error ?? "null"));
            request.Abort();
        }
        done(succeeded);
    }

    private void FinishConfiguration(IWebRequest? request)
    {
        if (request != null)
            ReadDocument(request.Text);
        SetRemoteTimestampIfNeeded(request);
        RetryRemoteTimestampIfNeeded();
        SetupTimeReference();
        CommitBusinessModel();
        World.Current.Log.Info(GameObject.Name + ".GetConfiguration() - business model = "
            + PlayerPrefsUtilities.GetString(PlayerPrefsUtilities.remoteBusinessModelKey, ""));
        isFetching = false;
        isInitialized = true;
    }
}
