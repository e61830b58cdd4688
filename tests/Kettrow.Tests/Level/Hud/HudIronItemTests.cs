using Kettrow.Core;
using Kettrow.Level.Hud;
using Kettrow.Platform.Logging;

namespace Kettrow.Tests.Level.Hud;

/// <summary>The iron item on the HUD while the suit it puts on cannot be shown.</summary>
public sealed class HudIronItemTests : IDisposable
{
    private readonly HudFixture _hud = new(gm =>
    {
        gm.OnAddItem(ITEM_TYPE.IRON, 2);
        Assert.True(gm.OnEquipItem(ITEM_TYPE.IRON));
    });

    public void Dispose() => _hud.Dispose();

    [Fact]
    public void TheIronItemIsRefusedKeptAndLoggedOnceAndTheHeroFightsOnInHisOwnSkin()
    {
        var hud = _hud.Hud;
        int position = hud.ListItemEquiped.FindIndex(item => item.type == ITEM_TYPE.IRON);
        var button = position == 0 ? hud.btnItem : hud.btnItem2;
        var log = _hud.Engine.Log;
        int before = log.Entries.Count(e => e.Message.Contains(GamePlayUIHandle.IronRefusedLog, StringComparison.Ordinal));

        Taps.Click(button);
        _hud.RunSeconds(0.5f);
        Taps.Click(button);
        _hud.RunSeconds(0.5f);

        Assert.Equal(PLAYER_SKIN.NONE, _hud.Hero.playerSkin);
        Assert.NotEqual(PLAYER_BODY_STATE.CHANGE_SKIN, _hud.Hero.playerBodyState);
        Assert.Equal(2, _hud.Gm.OnGetPlayerItemQuantity(ITEM_TYPE.IRON));
        Assert.Equal("x2", hud.txtItemQuantity[position]!.Content);
        Assert.Equal(0, _hud.Engine.Prefs.GetInt(GamePlayUIHandle.IronUsesKey));
        Assert.Equal(1, log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains(GamePlayUIHandle.IronRefusedLog, StringComparison.Ordinal)) - before);

        // Still in his own skin: seen, hurt and free to attack.
        Assert.True(_hud.Hero.playerAnimation!.skeletonAnimationBody!.GameObject.ActiveInHierarchy);
        _hud.Hero.OnHit(10f);
        Assert.Equal(90f, _hud.Hero.modelPlayer.hp.get());
        _hud.Hero.isAttackRight = true;
        _hud.RunFrames(2);
        Assert.Equal(PLAYER_BODY_STATE.ATTACK_RIGHT, _hud.Hero.playerBodyState);
    }
}
