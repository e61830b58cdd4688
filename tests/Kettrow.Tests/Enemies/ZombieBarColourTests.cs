using Kettrow.Core;

namespace Kettrow.Tests.Enemies;

/// <summary>On a hunt the bars tell the kind the level asks for (red) from the rest (yellow); elsewhere all are red.</summary>
public sealed class ZombieBarColourTests
{
    [Theory]
    [InlineData(2, "TK2", "b92020")]
    [InlineData(2, "TK1", "e3ab32")]
    [InlineData(0, "TK1", "b92020")]
    public void TheBarIsRedOnTheLevelsTargetKindAndYellowOnTheOthers(int level, string kind, string colour)
    {
        using var fixture = new ZombieFixture();
        fixture.Play(MAP_TYPES.GRAY_1, level);
        var zombie = fixture.Zombie(100f, name: kind);

        zombie.OnHit(25, true, PLAYER_ARMS.PISTOL);

        Assert.True(zombie.spriteRendererBG!.GameObject.ActiveSelf);
        Assert.Equal(GameSupportUI.OnGetColorByHexCode(colour), zombie.spriteRendererProgress!.Color);
    }
}
