using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Enemies.Waves;
using Kettrow.Hero.Player;
using Kettrow.Level.Hud;

namespace Kettrow.Enemies.Bosses;

public partial class BossHandle
{
    public const string RocketName = MonsterHandle.RocketName;
    public const string RocketBone = MonsterHandle.RocketBone;
    public const string BurningChild = MonsterEffectBurning.ChildName;
    public const string AppearClipWord = "income";
    public const string ThunderImmuneClip = "atk";
    private const string RocketCall = "rocket";

    private readonly List<MonsterHandle> _chain = new();

    /// <summary>The flight's floor: a boss that may not die never drops below this share of its HP by a weapon.</summary>
    public float floorHP => maxHP * 0.1f;

    private static bool BossCanDie => GameManager.Instance?.modelLevel?.bossCanDie ?? true;

    /// <summary>A sword blow or a bullet, with the hero's strength and the weapon's divisor.</summary>
    public virtual void OnHit(int hp, bool fromRight, PLAYER_ARMS arm)
    {
        if (IsOut(bossState) || isImortal)
        {
            return;
        }

        PreCheck(fromRight, playDeath: true);
        playerArm = arm;
        var hero = PlayerController.Instance;
        int damage = hp + (int)(hero?.modelPlayer.deltaStrong.get() ?? 0f);
        if (hero != null && hero.playerSkin == PLAYER_SKIN.IRON)
        {
            damage /= 5;
        }
        else if (arm is PLAYER_ARMS.AK47 or PLAYER_ARMS.GATLING_GUN)
        {
            damage /= 4;
        }
        else if (arm == PLAYER_ARMS.AWM_GUN)
        {
            damage /= 5;
        }

        TakeDamage(damage);
        if (currentHP <= 0f)
        {
            if (BossCanDie)
            {
                Die(fromRight, playEffect: true);
            }
            else
            {
                ToFloorAndFlee();
            }

            return;
        }

        Bleed(fromRight, play: true);
        if (playerArm == PLAYER_ARMS.SWORD)
        {
            PlayHitSound();
        }

        onCheckWave2();
        if (!BossCanDie && currentHP <= floorHP)
        {
            OnStartFlight();
            return;
        }

        float r = Engine.Random.Range(0.001f, 0.999f);
        if (r < modelMonster.percentDohitAnimation)
        {
            onSetMonsterAnimation(isTurnLef ? BOSS_STATE.HIT_LEFT : BOSS_STATE.HIT_RIGHT, false);
        }
    }

    /// <summary>A tick of the nuclear beam, as it comes; it always flinches, and a kill burns the boss up quietly.</summary>
    public virtual void OnHitNuclearGun(float damage, bool fromRight)
    {
        if (IsOut(bossState) || isImortal)
        {
            return;
        }

        PreCheck(fromRight, playDeath: true);
        playerArm = PLAYER_ARMS.NUCLEAR_GUN;
        TakeDamage((int)damage);
        if (currentHP <= 0f)
        {
            if (BossCanDie)
            {
                onSetMonsterAnimation(BOSS_STATE.DEAD_THUNDER, false);
            }
            else
            {
                ToFloorAndFlee();
            }

            return;
        }

        Bleed(fromRight, play: true);
        onCheckWave2();
        if (!BossCanDie && currentHP <= floorHP)
        {
            ToFloorAndFlee();
            return;
        }

        onSetMonsterAnimation(isTurnLef ? BOSS_STATE.HIT_LEFT : BOSS_STATE.HIT_RIGHT, false);
    }

    /// <summary>The flame touches the boss: a burn of 5 s; the damage per tick is the fire gun's.</summary>
    public virtual void OnBurning(int hp)
    {
        if (IsOut(bossState) || isImortal)
        {
            return;
        }

        PreCheck(fromRight: false, playDeath: false);
        if (isBurning)
        {
            return;
        }

        effectBurning = MonsterEffectBurning.LightOn(Transform, effectBurning, skeletonAnimation?.SortingOrder ?? 0);

        playerArm = PLAYER_ARMS.FIRE_GUN;
        PlaySound(SoundName.ZombieBurning);
        isBurning = true;
    }

    /// <summary>The burn step, run by the kinds each frame: half speed, a tick at once and then every second for 5 s.</summary>
    protected void onBurningMonster()
    {
        float speed = modelMonster.speed.get();
        if (!isBurning)
        {
            speedMove = speed;
            return;
        }

        // Death is final: a tick now would start a second death, with a second combo count and drop.
        if (isDying)
        {
            onDisableBurning();
            countBurning = 0f;
            return;
        }

        speedMove = speed * 0.5f;
        float dt = Engine.Time.DeltaTime;
        countBurning += dt;
        if (countBurning > 5f)
        {
            onDisableBurning();
            countBurning = 0f;
            return;
        }

        countDelayBurner += dt;
        if (countDelayBurner >= 1f)
        {
            if (modelFireGun != null)
            {
                TakeDamage(modelFireGun.modelBullet.damage);
            }

            if (currentHP <= 0f)
            {
                onSetMonsterAnimation(BOSS_STATE.DEAD_FIRE, false);
                onDisableBurning();
                countBurning = 0f;
            }

            countDelayBurner = 0f;
        }
    }

    /// <summary>Ends a burn: the flag, the tick clock and the flames.</summary>
    protected void onDisableBurning()
    {
        isBurning = false;
        countDelayBurner = 1f;
        if (effectBurning != null && effectBurning.GameObject.ActiveSelf)
        {
            effectBurning.OnStop();
        }
    }

    /// <summary>Thunder: nothing lands during the strike; the gun's own shock (<paramref name="isGenerate"/>) jumps on to the zombies on screen.</summary>
    public virtual void OnElectricShocking(int hp, bool isGenerate)
    {
        if (IsOut(bossState) || isImortal)
        {
            return;
        }

        PreCheck(fromRight: false, playDeath: false);
        if (currentClip == ThunderImmuneClip)
        {
            return;
        }

        playerArm = PLAYER_ARMS.THUNDER_GUN;
        TakeDamage(hp);
        if (currentHP <= 0f)
        {
            if (BossCanDie)
            {
                onSetMonsterAnimation(BOSS_STATE.DEAD_THUNDER, false);
            }
            else
            {
                ToFloorAndFlee();
            }
        }
        else
        {
            onCheckWave2();
            if (!BossCanDie && currentHP <= floorHP)
            {
                ToFloorAndFlee();
            }
            else
            {
                onSetMonsterAnimation(isTurnLef ? BOSS_STATE.HIT_LEFT_THUNDER : BOSS_STATE.HIT_RIGHT_THUNDER, false);
            }
        }

        if (isGenerate)
        {
            Chain(hp);
        }
    }

    /// <summary>A rocket of the rain on this boss after <paramref name="delay"/> seconds of game time.</summary>
    public virtual void OnKillMonsterByRocket(int spellLevel, float delay) => Invoke(RocketCall, delay, () => DropRocket(spellLevel));

    /// <summary>A rocket of the rain strikes: no flinch, and the blood shows without its splash.</summary>
    public virtual void OnHitByRocket(int spellLevel)
    {
        // Death is final: a rocket landing on a dying boss does nothing.
        if (isImortal || isDying)
        {
            return;
        }

        TakeDamage((int)(GameManager.Instance?.OnGetRocketDamage(spellLevel) ?? 0f));
        if (currentHP <= 0f)
        {
            if (BossCanDie)
            {
                Die(fromRight: false, playEffect: false);
            }
            else
            {
                ToFloorAndFlee();
            }

            return;
        }

        Bleed(fromRight: false, play: false);
        if (playerArm == PLAYER_ARMS.SWORD)
        {
            PlayHitSound();
        }

        if (!BossCanDie && currentHP <= floorHP)
        {
            OnStartFlight();
        }

        onCheckWave2();
    }

    /// <summary>The first damage that leaves the boss at 40 % or less brings wave two, once a level, and the rage.</summary>
    protected void onCheckWave2()
    {
        var waves = ListMonsterHandle.Instance;
        if (currentHP <= maxHP * percentHPWave2 && waves != null && !waves.isWave2)
        {
            waves.isWave2 = true;
            RageEmpower = 1.2f;
            GamePlayUIHandle.Instance?.OnShowWaveTwo();
        }
    }

    /// <summary>The HP left before a blow: a boss already out of HP dies now; one at the floor of a flight level runs.</summary>
    private void PreCheck(bool fromRight, bool playDeath)
    {
        float hp = currentHP;
        if (BossCanDie)
        {
            if (hp <= 0f)
            {
                Die(fromRight, playDeath);
            }
        }
        else if (hp <= floorHP)
        {
            OnStartFlight();
        }
    }

    /// <summary>Enters "die" with the death splash (started by a sword or bullet, only shown otherwise) and a cry.</summary>
    private void Die(bool fromRight, bool playEffect)
    {
        onSetMonsterAnimation(BOSS_STATE.DEAD, false);
        MonsterHandleEffects.DeathSplash(Transform.Position, skeletonAnimation?.SortingOrder ?? 0, fromRight, playEffect);
        PlayDeathSound();
    }

    private void ToFloorAndFlee()
    {
        modelMonster.hp.set(floorHP);
        onShowHP();
        OnStartFlight();
    }

    private void TakeDamage(int damage)
    {
        modelMonster.hp.set(currentHP - damage);
        onShowHP();
    }

    private void Bleed(bool fromRight, bool play) =>
        MonsterHandleEffects.Bleed(Transform.Position, skeletonAnimation?.SortingOrder ?? 0, fromRight, play);

    private void PlayHitSound() => PlaySound(Engine.Random.Range(0, 2) == 0 ? SoundName.ZombieHit1 : SoundName.ZombieHit2);

    /// <summary>The gun's shock jumps to every live zombie on screen, each with its bolt.</summary>
    private void Chain(int hp)
    {
        var camera = CameraHandle.Instance;
        if (camera == null)
        {
            return;
        }

        float left = camera.minCameraX;
        float right = camera.maxCameraX;
        int order = skeletonAnimation?.SortingOrder ?? 0;
        // The zombies all live under the spawner; asking it, not every scene, keeps the chain free of garbage.
        var waves = ListMonsterHandle.Instance;
        if (waves == null)
        {
            return;
        }

        waves.GameObject.GetComponentsInChildren(_chain);
        MonsterHandleEffects.ShockOnScreen(_chain, this, left, right, hp, order);
        _chain.Clear();
    }

    private void DropRocket(int spellLevel)
    {
        // Death is final; and a boss still making its entrance is out of reach.
        if (isDying || !GameObject.ActiveInHierarchy || currentClip.Contains(AppearClipWord, StringComparison.Ordinal))
        {
            return;
        }

        MonsterHandleEffects.PlaceRocket(Transform, skeletonAnimation)?.SetUpData(this, spellLevel);
    }
}
