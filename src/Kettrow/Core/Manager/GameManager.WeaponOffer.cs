namespace Kettrow.Core;

public partial class GameManager
{
    private const double OfferHiddenAfterSeconds = 86_400;
    private const double OfferRestartAfterSeconds = 172_800;
    private const int OfferMostMoves = 20;

    /// <summary>
    /// After the second loss in a row: an owned gun on offer moves on to the next gun not owned; otherwise
    /// the same offer starts again now. Saves "event.txt".
    /// </summary>
    public void OnResetEvent()
    {
        if (OwnsArm(modelEvent.playerArm))
        {
            MoveOfferPastOwnedGuns();
        }
        else
        {
            modelEvent.OnResetTime();
        }

        DataManager.OnSaveDataEvent(modelEvent);
    }

    /// <summary>
    /// At start-up: the offer shows for its first day and hides on the second; after two days an owned gun
    /// moves on and a gun still not owned is offered again from now. Saves "event.txt".
    /// </summary>
    partial void ApplyWeaponOfferClock()
    {
        modelEvent.isShowEvent = true;
        var age = OfferAgeSeconds();
        if (OwnsArm(modelEvent.playerArm))
        {
            if (age > OfferRestartAfterSeconds)
            {
                MoveOfferPastOwnedGuns();
            }
            else
            {
                modelEvent.isShowEvent = false;
            }
        }
        else if (age > OfferRestartAfterSeconds)
        {
            modelEvent.OnResetTime();
        }
        else if (age > OfferHiddenAfterSeconds)
        {
            modelEvent.isShowEvent = false;
        }

        DataManager.OnSaveDataEvent(modelEvent);
    }

    private void MoveOfferPastOwnedGuns()
    {
        for (var i = 0; i < OfferMostMoves && OwnsArm(modelEvent.playerArm); i++)
        {
            modelEvent.OnResetEvent();
        }
    }

    private bool OwnsArm(PLAYER_ARMS arm) => modelPlayerArm?.ListGunType?.Contains(arm) == true;

    /// <summary>Seconds since the offer started; an unreadable start counts as long ago, so the offer moves on.</summary>
    private double OfferAgeSeconds()
    {
        try
        {
            var start = DateTime.FromBinary(modelEvent.dateTime);
            if (start.Kind == DateTimeKind.Utc)
            {
                start = start.ToLocalTime();
            }

            return (DataManager.Now() - start).TotalSeconds;
        }
        catch (ArgumentException)
        {
            Engine.Log.Warning($"The weapon offer's start {modelEvent.dateTime} is not a date; it counts as long ago.");
            return double.MaxValue;
        }
    }
}
