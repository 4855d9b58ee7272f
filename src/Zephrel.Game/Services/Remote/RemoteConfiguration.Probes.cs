/*
 * Keeps a running answer to whether the internet can be reached. CheckInternetConnectivity asks
 * each address in turn, waiting a frame at a time, and stops at the first that finishes without an
 * error. It then schedules RetryInternetConnectivity, which starts the next pass, so one call from
 * Initialize keeps the cycle going. The flag isAlreadyCheckingInternet keeps passes from
 * overlapping.
 */
using System.Collections;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Services;

// Reachability: probe passes on a delayed call for the whole run; the first endpoint that answers means online.
public sealed partial class RemoteConfiguration
{
    /// <summary>Stands for the probes when none are configured: this computer answers itself.</summary>
    public const string LocalProbeUrl = "local:/probe";

    /// <summary>
    /// Seconds allowed for each address, not for the pass: three silent addresses take about 30.
    /// </summary>
    private readonly float internetCheckTimeoutDuration = 10f;
    private bool isAlreadyCheckingInternet;
    private List<string>? internetUrls;
    private bool internetUrlConnectionSucceeded;

    private IWebClient Probes => ProbeClient ??= Deployment.ProbeUrls.Count > 0 ? new HttpWebClient() : new LocalServiceClient();

    /// <summary>
    /// Built on first use and then kept, so a Deployment assigned later does not change the list.
    /// </summary>
    public IReadOnlyList<string> InternetUrls => internetUrls ??= Deployment.ProbeUrls.Count > 0 ? [.. Deployment.ProbeUrls] : [LocalProbeUrl];

    public bool InternetReachable => internetUrlConnectionSucceeded;
    public bool InternetUrlConnectionSucceeded => internetUrlConnectionSucceeded;
    public bool IsAlreadyCheckingInternet => isAlreadyCheckingInternet;
    /// <summary>
    /// Seconds until the next pass, shorter while offline so that a regained connection is noticed
    /// sooner.
    /// </summary>
    public float InternetUrlRetryDelay => internetUrlConnectionSucceeded ? 120f : 15f;

    public void RetryInternetConnectivity() => StartRoutine(CheckInternetConnectivity());

    private IEnumerator CheckInternetConnectivity()
    {
        // InternetReachable therefore reads false while a pass is waiting for its answers, even if
        // the previous pass succeeded.
        internetUrlConnectionSucceeded = false;
        // Leaving before the Invoke below matters: otherwise each extra call would add a retry
        // chain of its own.
        if (isAlreadyCheckingInternet)
            yield break;
        isAlreadyCheckingInternet = true;
        var name = GameObject.Name;
        foreach (var url in InternetUrls)
        {
            DebugLog.Log(name + ".CheckInternetConnectivity() - checking " + url);
            var deadline = RealTime.time + internetCheckTimeoutDuration;
            var request = Probes.Get(CacheBusted(url));
            string? reason;
            while (true)
            {
                // Completion is tested before the deadline, so an answer seen on the frame the
                // time runs out still counts.
                if (request.IsDone)
                {
                    reason = request.Error;
                    break;
                }
                if (RealTime.time >= deadline)
                {
                    request.Abort();
                    reason = "Timed Out";
                    break;
                }
                yield return null;
            }
            if (string.IsNullOrEmpty(reason))
            {
                DebugLog.Log(name + ".CheckInternetConnectivity() - " + url + " succeeded");
                internetUrlConnectionSucceeded = true;
                break;
            }
            DebugLog.Log(name + ".CheckInternetConnectivity() - " + url + " failed (reason: " + reason + ")");
        }
        DebugLog.Log(name + ".CheckInternetConnectivity() - retrying in " + InternetUrlRetryDelay + " seconds");
        Invoke(RetryInternetConnectivity, InternetUrlRetryDelay);
        isAlreadyCheckingInternet = false;
    }
}
