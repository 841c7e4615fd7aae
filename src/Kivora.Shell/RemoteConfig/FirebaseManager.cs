/*
 * Polls the analytics backend until it reports that it is available, then passes the device id to
 * analytics and attribution and starts the remote configuration. OnStart launches the polling
 * routine, OnChecked receives the answers, and isInitialized links the two by ending the loop.
 */
using Kivora.Core;
using Kivora.Services;
using Merido.MeridoCore;

/// <summary>The first link of the services' start: it waits for the analytics backend, and nothing follows without it.</summary>
public sealed class FirebaseManager : RunService<FirebaseManager>
{
    public required IAnalytics backend;

    /// <summary>Seconds between two checks.</summary>
    public float callRate = 1;

    /// <summary>The most checks that are made.</summary>
    public float maxTime = 60;

    private DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;
    private bool isInitialized;
    /// <summary>
    /// Counts checks rather than seconds: the defaults give 60 checks in about a minute, and a
    /// callRate of 2 would stretch them over two.
    /// </summary>
    private float time;

    protected override void OnStart()
    {
        if (IsInstance)
            StartRoutine(CheckUntilReady());
    }

    private IEnumerable<Wait> CheckUntilReady()
    {
        while (!isInitialized && time < maxTime)
        {
            time++;
            backend.CheckDependencies(OnChecked);
            yield return Wait.Seconds(callRate);
        }
    }

    private void OnChecked(DependencyStatus status)
    {
        dependencyStatus = status;
        if (dependencyStatus != DependencyStatus.Available)
        {
            Log.Error($"The analytics backend's dependencies are not available: {dependencyStatus}");
            return;
        }
        // The loop does not wait for an answer before it asks again, so several may arrive. Only
        // the first good one may run the steps below, even if it comes after the last check.
        if (isInitialized)
            return;
        Log.Info("The analytics backend is ready.");
        isInitialized = true;
        backend.SetUserId(MDeviceInfoRepo.DeviceId);
        Platform.Current.Attribution.SetCustomerUserId(MDeviceInfoRepo.DeviceId);
        RemoteConfigControl.instance.InitializeFirebase();
    }
}
