/*
 * Tests the weapon offer over time: at start-up and after losses the manager decides whether it is
 * shown, hidden, restarted, moved to another gun or ended. Prepare writes an offer and a set of
 * owned guns to disk and sets the clock to a fixed Monday. The test then starts a manager, whose
 * start-up does the deciding, and checks the live event and often the saved one.
 */
using Kettrow.Core;

namespace Kettrow.Tests.Core.Manager;

public sealed class WeaponOfferTests : GameTest
{
    /// <summary>
    /// At 10 hours the offer still shows; at 30 it is hidden and keeps its start, even if the gun
    /// is owned; at 72 it restarts now. In that last case an owned gun gives way to the next one
    /// not owned, so DUAL_PISTOL skips the owned AK47 and lands on SHOTGUN. With no later gun left,
    /// the offer rests on NUCLEAR_GUN and is over.
    /// </summary>
    public static TheoryData<PLAYER_ARMS, int, PLAYER_ARMS[], PLAYER_ARMS, bool, bool, bool> StartUps() => new()
    {
        // offer, hours old, guns owned besides the bow, offer after start-up, shown, over, restarted now
        { PLAYER_ARMS.DUAL_PISTOL, 72, [PLAYER_ARMS.DUAL_PISTOL, PLAYER_ARMS.AK47], PLAYER_ARMS.SHOTGUN, true, false, true },
        { PLAYER_ARMS.DUAL_PISTOL, 30, [PLAYER_ARMS.DUAL_PISTOL], PLAYER_ARMS.DUAL_PISTOL, false, false, false },
        { PLAYER_ARMS.DUAL_PISTOL, 72, [], PLAYER_ARMS.DUAL_PISTOL, true, false, true },
        { PLAYER_ARMS.DUAL_PISTOL, 30, [], PLAYER_ARMS.DUAL_PISTOL, false, false, false },
        { PLAYER_ARMS.DUAL_PISTOL, 10, [], PLAYER_ARMS.DUAL_PISTOL, true, false, false },
        { PLAYER_ARMS.NUCLEAR_GUN, 72, [PLAYER_ARMS.NUCLEAR_GUN], PLAYER_ARMS.NUCLEAR_GUN, false, true, true },
        {
            PLAYER_ARMS.PISTOL, 72,
            [PLAYER_ARMS.PISTOL, PLAYER_ARMS.DUAL_PISTOL, PLAYER_ARMS.AK47, PLAYER_ARMS.SHOTGUN, PLAYER_ARMS.GATLING_GUN, PLAYER_ARMS.AWM_GUN,
             PLAYER_ARMS.BAZOOKA, PLAYER_ARMS.FIRE_GUN, PLAYER_ARMS.THUNDER_GUN, PLAYER_ARMS.NUCLEAR_GUN],
            PLAYER_ARMS.NUCLEAR_GUN, false, true, true
        },
    };

    [Theory]
    [MemberData(nameof(StartUps))]
    public void AtStartUpTheOfferShowsHidesOrMovesOn(
        PLAYER_ARMS offer, int hoursOld, PLAYER_ARMS[] owned, PLAYER_ARMS expected, bool shown, bool over, bool restarted)
    {
        var start = Monday.AddHours(-hoursOld);
        Prepare(offer, start, owned);

        var gm = StartManager();

        var e = gm.modelEvent;
        Assert.Equal(expected, e.playerArm);
        Assert.Equal(shown, e.isShowEvent);
        Assert.Equal(over, e.isOverEvent);
        Assert.Equal(restarted ? Monday : start, DateTime.FromBinary(e.dateTime));
        var saved = DataManager.OnLoadDataEvent();
        Assert.Equal(expected, saved.playerArm);
        Assert.Equal(shown, saved.isShowEvent);
    }

    [Fact]
    public void AnUnreadableStartCountsAsLongAgo()
    {
        Prepare(PLAYER_ARMS.DUAL_PISTOL, Monday, []);
        var e = DataManager.OnLoadDataEvent();
        // This value lies beyond the ticks a DateTime can hold, so FromBinary throws on it;
        // start-up has to begin the offer afresh instead of failing.
        e.dateTime = long.MaxValue;
        DataManager.OnSaveDataEvent(e);

        var gm = StartManager();

        Assert.Equal(Monday, DateTime.FromBinary(gm.modelEvent.dateTime));
        Assert.True(gm.modelEvent.isShowEvent);
    }

    [Fact]
    public void AfterLossesAnOwnedGunMovesOnAndAnotherRestartsNow()
    {
        Prepare(PLAYER_ARMS.AK47, Monday, []);
        var gm = StartManager();
        // Moves the clock so that a restart at Now can be told from the Monday start.
        Clock.Advance(TimeSpan.FromHours(5));

        gm.OnResetEvent();
        Assert.Equal(PLAYER_ARMS.AK47, gm.modelEvent.playerArm);
        Assert.Equal(Now, DateTime.FromBinary(gm.modelEvent.dateTime));

        gm.MODELPLAYERARM.ListGunType.Add(PLAYER_ARMS.AK47);
        gm.MODELPLAYERARM.ListModelGun.Add(DataManager.OnGetModelGunDefault(PLAYER_ARMS.AK47)!);
        gm.OnResetEvent();
        Assert.Equal(PLAYER_ARMS.SHOTGUN, gm.modelEvent.playerArm);
        Assert.True(gm.modelEvent.isShowEvent);
        Assert.Equal(PLAYER_ARMS.SHOTGUN, DataManager.OnLoadDataEvent().playerArm);
    }

    /// <summary>Saves the offer and the owned guns, then restarts at Monday 10:00.</summary>
    private void Prepare(PLAYER_ARMS offer, DateTime start, PLAYER_ARMS[] owned)
    {
        // This manager only supplies loaded models to edit. Both saves must precede the restart,
        // since the next manager reads from disk. The event is saved as shown, so a hidden result
        // can come only from start-up.
        var gm = StartManager();
        var arms = gm.MODELPLAYERARM;
        foreach (var arm in owned)
        {
            arms.ListGunType.Add(arm);
            arms.ListModelGun.Add(DataManager.OnGetModelGunDefault(arm)!);
        }

        DataManager.OnSaveDataPlayerGun(arms);
        var e = gm.modelEvent;
        e.playerArm = offer;
        e.isOverEvent = false;
        e.isShowEvent = true;
        e.dateTime = start.ToBinary();
        DataManager.OnSaveDataEvent(e);
        Restart(Monday);
    }
}
