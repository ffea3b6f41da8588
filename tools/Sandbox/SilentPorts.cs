/*
 * Stands in for the outside services that the economy needs, so that it can run without a cloud,
 * notifications, sound or scenes. Commands do nothing except describe themselves to the optional
 * onCall, while queries return a fixed neutral answer and report nothing. One instance can fill
 * all the ports at once, which puts the calls to different services into a single sequence in the
 * order they were made.
 */
using System.Collections;
using Velmora.Economy.Model;
using Velmora.Economy.Ports;
using Velmora.Foundation.Promises;
using Velmora.Foundation.Timers;

namespace Velmora.Sandbox;

/// <summary>Everything that the economy asks of the outside, answered by doing nothing.</summary>
/// <param name="onCall">Hears of each of the economy's own calls, in a few words.</param>
public sealed class SilentPorts(Action<string>? onCall = null)
    : ICloudService, IPushNotificationService, IAnalytics, ISounds, IWords, IResourceLibrary, ISceneLoader
{
    public bool RequestAuthorized => false;

    public AsyncTask<CloudData?> GetAllData()
    {
        // The task has already succeeded when the caller gets it, so no frame has to pass; null
        // stands for a cloud without data.
        var task = new AsyncTask<CloudData?>();
        task.Success(null);
        return task;
    }

    /// <summary>
    /// Both this interface and the notification one declare a parameterless Init, with different
    /// return types, so they are implemented explicitly and can be reached only through their
    /// interfaces.
    /// </summary>
    AsyncTask<CloudData?> ICloudService.Init() => GetAllData();

    public void UploadAreaData(Area area) => onCall?.Invoke($"upload planet {area.Id}");

    public void UploadInventory() => onCall?.Invoke("upload user");

    public void UpdateUserGold(double localGold) => onCall?.Invoke("align gold");

    public void SubscribeToCurrencyEvents() => onCall?.Invoke("follow currencies");

    public void SuspendUploads() => onCall?.Invoke("suspend uploads");

    void IPushNotificationService.Init() => onCall?.Invoke("start notifications");

    public string SendNotification(string title, string text, TimeSpan delay)
    {
        // The delay prints in the constant TimeSpan format, so five minutes reads "in 00:05:00"
        // under any culture.
        onCall?.Invoke($"notify {title} in {delay}");
        return "";
    }

    public void ClearNotificationWithId(string? id) => onCall?.Invoke("clear notification");

    public void ClearAllNotifications() => onCall?.Invoke("clear all notifications");

    public void ResetNotifications() => onCall?.Invoke("reset notifications");

    public void SendGettingStartedNotifications(DateTime appStartTime, int count) => onCall?.Invoke("notify start");

    public void SendMineReadyNotification(Timer timer) => onCall?.Invoke("notify shaft");

    public void SendPlanetUnlockedNotification(Timer timer, string planetName) =>
        onCall?.Invoke($"notify {planetName}");

    public void SendBossUpgradeNotification(Timer timer, string bossName) => onCall?.Invoke($"notify {bossName}");

    public void RenewTimerNotifications(IEnumerable<Timer> timers) => onCall?.Invoke("renew timer notifications");

    public void SendNudgeNotifications(bool firstDay) => onCall?.Invoke("notify nudges");

    /// <summary>
    /// The empty iterator ends on its first step and never invokes onApproved, in line with the two
    /// authorization answers that are false.
    /// </summary>
    public IEnumerator RequestAuthorization(Action onApproved)
    {
        yield break;
    }

    public bool CheckAuthorization() => false;

    /// <summary>
    /// Null parts join as empty text and leave their separators behind, so TrimEnd drops those at
    /// the end: "open", "id" and three nulls give "event open id".
    /// </summary>
    public void SendEvent(string name, string? param, string? val, string? param2, string? val2) =>
        onCall?.Invoke(string.Join(' ', "event", name, param, val, param2, val2).TrimEnd());

    public void Play(SoundsType sound) => onCall?.Invoke($"play {sound}");

    public string GetWord(string key, string fallback) => fallback;

    public T? Load<T>(string path)
        where T : class => null;

    public void ReloadFirstScene() => onCall?.Invoke("reload");
}
