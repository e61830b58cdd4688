/*
 * Drives OnUseSpell and GetFlashPosition against small test doubles that record what reached them.
 * The constructor hangs the doubles on static GameManager members, where the manager finds them;
 * each test then sets position, facing, stick or camera and casts. A flash works in two steps,
 * hiding the hero at once and landing him later, so its tests step the engine before looking
 * again. Rockets act within the call.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Platform.Objects;

namespace Kettrow.Tests.Core.Manager;

public sealed class SpellCastingTests : StartedGameTest
{
    private const string EffectName = "FlashEffect";

    private readonly Hero _hero;
    private readonly Rain _rain = new();
    private readonly Stick _stick = new();

    public SpellCastingTests()
    {
        Engine.Scenes.Register("level", _ => { });
        Engine.Scenes.Register("menu", _ => { });
        // The scene is loaded before the hero is made so that he belongs to it; leaving it for
        // "menu" then destroys him, which one test relies on.
        Engine.Scenes.LoadScene("level");
        _hero = new GameObject("hero").AddComponent<Hero>();
        GameManager.SpellCaster = _hero;
        GameManager.SpellCamera = new Bounds(10f, 5f, -5f);
        GameManager.SpellJoystick = _stick;
        GameManager.SpellRocketRain = _rain;
        GameManager.SpellEffects = new EffectSource(GameObject.CreateTemplate(EffectName, Engine));
    }

    [Fact]
    public void FlashHidesTheHeroAndMovesHimAfterAFifthOfASecondOfRealTime()
    {
        ModelSpell flash = Spell(SPELL_TYPE.FLASH, level: 1);

        Manager.OnUseSpell(flash);

        Assert.True(Engine.Log.Contains("OnUseSpell FLASH"));
        Assert.Same(flash, Assert.Single(_hero.Cast));
        Assert.False(_hero.GameObject.ActiveSelf);
        Assert.Equal([Vector2.Zero], Effects());

        // Seven frames of 0.025 s make 0.175 s, short of the fifth of a second; two more make
        // 0.225 s and pass it.
        Engine.StepFrames(7, 0.025f);
        Assert.False(_hero.GameObject.ActiveSelf);
        Assert.Equal(Vector2.Zero, _hero.Transform.Position);

        Engine.StepFrames(2, 0.025f);
        Assert.True(_hero.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(4f, 0f), _hero.Transform.Position);
        Assert.Equal([Vector2.Zero, new Vector2(4f, 0f)], Effects());
    }

    [Fact]
    public void FlashStillLandsWhileTheGameIsPaused()
    {
        // A time scale of 0 stops scaled time, so he can land only if the wait counts real
        // seconds.
        Engine.Time.TimeScale = 0f;
        Manager.OnUseSpell(Spell(SPELL_TYPE.FLASH, level: 10));
        Engine.StepSeconds(0.25f);
        Assert.True(_hero.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(6f, 0f), _hero.Transform.Position);
    }

    // camera: background edge 10, screen top 5, bottom -5, so x stays in [-8.7, 8.7] and y in [-2.5, 2.2]
    [Theory]
    [InlineData(0f, 0f, false, 0f, 0f, 1, 4f, 0f)]
    [InlineData(0f, 0f, true, 0f, 0f, 1, -4f, 0f)]
    [InlineData(7f, 0f, false, 0f, 0f, 1, 8.7f, 0f)]
    [InlineData(-7f, 1f, true, 0f, 0f, 10, -8.7f, 1f)]
    [InlineData(0f, 0f, false, 0f, 1f, 10, 0f, 2.19f)]
    [InlineData(0f, -1f, true, 0f, -1f, 5, 0f, -2.49f)]
    [InlineData(1f, 0f, true, 0.6f, 0.3f, 5, 4f, 1.5f)]
    [InlineData(0f, 0f, false, -1f, 0f, 0, -2f, 0f)]
    public void TheFlashTargetFollowsTheStickOrTheFacingAndStaysInTheField(
        float x, float y, bool left, float dx, float dy, int level, float expectedX, float expectedY)
    {
        _hero.Transform.Position = new Vector2(x, y);
        _hero.isBodyLeft = left;
        _stick.inputVector = new Vector2(dx, dy);

        // A stick that is not at rest overrides the facing, and its length scales the jump: from
        // (1, 0) at level 5, with a reach of 5, a stick of (0.6, 0.3) gives 1 + 0.6 x 5 = 4 and
        // 0.3 x 5 = 1.5. At rest the facing picks the sign, and 7 + 4 = 11 is cut to 8.7. Cut
        // heights end 0.01 inside their limits.
        Vector2 target = Manager.GetFlashPosition(level);

        Assert.Equal(expectedX, target.X, 4);
        Assert.Equal(expectedY, target.Y, 4);
    }

    [Fact]
    public void AFieldNarrowerThanTheMarginsDoesNotThrow()
    {
        // With the same margins the upper x limit becomes 1 - 1.3 = -0.3 and the lower one 0.3, so
        // they cross. Math.Clamp throws on such limits; here the result need only be finite.
        GameManager.SpellCamera = new Bounds(1f, 1f, -1f);
        Vector2 target = Manager.GetFlashPosition(1);
        Assert.True(float.IsFinite(target.X) && float.IsFinite(target.Y));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFlashWhoseHeroIsGoneIsDropped(bool leaveTheScene)
    {
        Manager.OnUseSpell(Spell(SPELL_TYPE.FLASH, level: 1));
        if (leaveTheScene)
        {
            Engine.Scenes.LoadScene("menu");
        }
        else
        {
            GameObject.Destroy(_hero.GameObject);
        }

        Engine.StepSeconds(0.5f);

        Assert.False(_hero.GameObject.IsAlive);
        Assert.DoesNotContain(Engine.Log.Entries, e => e.Level == Kettrow.Platform.Logging.LogLevel.Error);
        // The departure effect is a root of "level", so it is counted when only the hero is
        // destroyed but not from "menu". An arrival effect would raise either count by one.
        Assert.Equal(leaveTheScene ? 0 : 1, Effects().Count);
    }

    [Fact]
    public void RocketDropRainsAtTheSpellsLevelAndLeavesTheHeroBe()
    {
        ModelSpell rocket = Spell(SPELL_TYPE.ROCKET_DROP, level: 3);

        Manager.OnUseSpell(rocket);

        Assert.True(Engine.Log.Contains("OnUseSpell ROCKET_DROP"));
        Assert.Equal([3], _rain.Levels);
        Assert.Same(rocket, Assert.Single(_hero.Cast));
        Assert.True(_hero.GameObject.ActiveSelf);
        Assert.Empty(Effects());
    }

    [Fact]
    public void OtherSpellsOnlyReachTheHero()
    {
        Manager.OnUseSpell(new ModelSpell { type = SPELL_TYPE.SUPER_STRENGH });
        Assert.Single(_hero.Cast);
        Assert.Empty(_rain.Levels);
        Assert.True(_hero.GameObject.ActiveSelf);
    }

    [Fact]
    public void WithoutAHeroFlashDoesNothingAndRocketsStillFall()
    {
        // Only the component is destroyed: the game object lives on and SpellCaster still holds
        // the dead reference, which has to count as no hero.
        Component.Destroy(_hero);
        Manager.OnUseSpell(Spell(SPELL_TYPE.FLASH, level: 1));
        Manager.OnUseSpell(Spell(SPELL_TYPE.ROCKET_DROP, level: 2));
        Engine.StepSeconds(0.5f);

        Assert.Empty(_hero.Cast);
        Assert.True(_hero.GameObject.ActiveSelf);
        Assert.Equal([2], _rain.Levels);
        Assert.Empty(Effects());
        Assert.Equal(Vector2.Zero, Manager.GetFlashPosition(1));
    }

    private ModelSpell Spell(SPELL_TYPE type, int level)
    {
        ModelSpell spell = DataManager.OnGetModelSpellDefault(type, 1)!;
        spell.spellLevel.set(level);
        return spell;
    }

    /// <summary>
    /// Clones carry the template's name plus "(Clone)", which keeps the template itself out of the
    /// result.
    /// </summary>
    private List<Vector2> Effects() =>
        Engine.Scenes.ActiveScene.Roots.Where(o => o.IsAlive && o.Name == EffectName + "(Clone)").Select(o => o.Transform.Position).ToList();

    private sealed class Hero : Component, ISpellCaster
    {
        public List<ModelSpell> Cast { get; } = [];

        public bool isBodyLeft { get; set; }

        public void OnUseSpell(ModelSpell spell) => Cast.Add(spell);
    }

    private sealed record Bounds(float maxBGPositionX, float maxY, float minY) : ICameraBounds;

    private sealed class Stick : IJoystickInput
    {
        public Vector2 inputVector { get; set; }
    }

    private sealed class Rain : IRocketRain
    {
        public List<int> Levels { get; } = [];

        public void KillAllZombiesByRocketRain(int spellLevel) => Levels.Add(spellLevel);
    }

    private sealed record EffectSource(GameObject? FlashEffectTemplate) : IFlashEffectSource;
}
