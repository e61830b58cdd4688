using Kettrow.Core;
using Kettrow.Level.Hud;

namespace Kettrow.Tests.Level.Hud;

/// <summary>The iron item on the HUD: it puts the suit on, once while it is worn.</summary>
public sealed class HudIronItemTests : IDisposable
{
    private readonly HudFixture _hud = new(gm =>
    {
        gm.OnAddItem(ITEM_TYPE.IRON, 2);
        Assert.True(gm.OnEquipItem(ITEM_TYPE.IRON));
    });

    public void Dispose() => _hud.Dispose();

    [Fact]
    public void TheIronItemPutsTheSuitOnAndASecondPressWhileWornDoesNothing()
    {
        var hud = _hud.Hud;
        int position = hud.ListItemEquiped.FindIndex(item => item.type == ITEM_TYPE.IRON);
        var button = position == 0 ? hud.btnItem : hud.btnItem2;

        Taps.Click(button);
        _hud.RunSeconds(1.5f);
        Taps.Click(button);
        _hud.RunSeconds(0.5f);

        var hero = _hud.Hero;
        Assert.Equal(PLAYER_SKIN.IRON, hero.playerSkin);
        Assert.Equal(PLAYER_ARMS.GATLING_GUN, hero.playerArms);
        Assert.Equal(1, _hud.Gm.OnGetPlayerItemQuantity(ITEM_TYPE.IRON));
        Assert.Equal("x1", hud.txtItemQuantity[position]!.Content);
        Assert.Equal(1, _hud.Engine.Prefs.GetInt(GamePlayUIHandle.IronUsesKey));

        // The suit shows in place of the normal skin, and its arrival has ended in idle.
        Assert.True(hero.playerIronAnimation!.skeletonAnimationBody!.GameObject.ActiveInHierarchy);
        Assert.False(hero.playerAnimation!.skeletonAnimationBody!.GameObject.ActiveInHierarchy);
        Assert.NotEqual(PLAYER_BODY_STATE.CHANGE_SKIN, hero.playerBodyState);
        Assert.Equal("idle_gatling", hero.playerIronAnimation.skeletonAnimationBody.AnimationName);
    }
}
