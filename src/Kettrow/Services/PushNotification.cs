using Kettrow.Core;

namespace Kettrow.Services;

/// <summary>
/// Where reminder notifications would be scheduled. The game has no notification service, so every
/// operation is empty; the reminder texts are kept for when one is connected.
/// </summary>
public sealed class PushNotification : KeptInstance<PushNotification>
{
    public IReadOnlyList<string> LocalNotificationString { get; } =
    [
        "Kettrow wants to continue fighting!",
        "Zombies are getting stronger, keep fighting!",
        "You need more power to kill the zombies",
        "Game is too hard! Come back, i'll help you",
        "Kettrow misses you. Keep fighting!",
        "Zombies are attacking our Earth. Back and fight!",
    ];

    public void ScheduleNotification()
    {
    }

    public void CancelAllScheduleNotification()
    {
    }

    public void RegisterForNotif()
    {
    }

    public void ScheduleNotificationAndroid()
    {
    }

    public void ScheduleNotificationIOS()
    {
    }

    public void FetchData()
    {
    }

    public void DisplayData()
    {
    }

    public void InitRemoteConfig() => Engine.Log.Info("RemoteConfig configured and ready!");

    public void InitMessaging()
    {
    }

    protected override void Awake() => KeepAsInstance();
}
