/*
 * Checks how a hero loses health over time on a count-down level. One test lets the drain alone
 * take him from 100 to 0 and counts the ticks; the other makes a saliva tick and the drain fall in
 * the same frame. Both open the level first, start play with a chosen health and then step whole
 * frames.
 */
using Kettrow.Core;
using Kettrow.Enemies.Waves;
using Kettrow.Hero.Player;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Hero.Player;

public sealed class CountTimeDrainTests : IDisposable
{
    private readonly LevelTest _level = new();

    public void Dispose() => _level.Dispose();

    [Fact]
    public void AHeroStandingStillOnACountDownLevelHitsExactlyZeroAtTheFiftiethTick()
    {
        _level.Open(MAP_TYPES.GRAY_1, 0);
        Assert.Equal(LEVEL_TYPE.COUNT_TIME, _level.Gm!.modelLevel!.type);
        var hero = _level.StartPlaying(100f);

        // The drain alone: the level's own count-down (45 s) would end it first.
        ListMonsterHandle.Instance!.canSpawnMonster = false;

        int ticks = 0;
        float last = hero.modelPlayer.hp.get();
        // The cap of 3200 frames makes a drain that stalls fail on the tick count instead of
        // looping forever.
        for (int frame = 0; frame < 80 * 40 && _level.Gm.gameState == GAME_STATE.PLAYING; frame++)
        {
            _level.RunFrames(1);
            float hp = hero.modelPlayer.hp.get();
            if (hp != last)
            {
                ticks++;
                // Each change must be exactly 2: after the third tick 100 - 6 = 94. Two ticks in
                // one frame would show 96 where 98 is expected.
                Assert.Equal(100f - (2f * ticks), hp);
                last = hp;
            }
        }

        Assert.Equal(50, ticks);
        Assert.Equal(0f, hero.modelPlayer.hp.get());
        Assert.Equal(GAME_STATE.GAMEOVER, _level.Gm.gameState);
    }

    [Fact]
    public void ASalivaTickThatLosesEndsTheFrame()
    {
        _level.Open(MAP_TYPES.GRAY_1, 0);
        var hero = _level.StartPlaying(10f);
        _level.RunFrames(1);
        hero.countTimeHP = 0.99f;
        hero.OnSaliva();
        _level.RunFrames(1);

        // The drain came due in the same frame; the level was already lost, so it did not run again.
        Assert.Equal(0f, hero.modelPlayer.hp.get());
        Assert.Equal(GAME_STATE.GAMEOVER, _level.Gm!.gameState);
        // An unchanged counter shows the drain was not even advanced, which the health of 0 could
        // not tell.
        Assert.Equal(0.99f, hero.countTimeHP);
    }
}
