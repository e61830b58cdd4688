using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Enemies.Bosses;
using Kettrow.Enemies.Kinds;
using Kettrow.Hero.Player;

namespace Kettrow.Enemies;

public partial class MonsterHandle
{
    public const string KillMonsterNumberKey = "KillMonsterNumber";
    public const string ThunderImmuneClip = "atk";
    public const string RocketBone = "shadow";
    public const string AppearClipWord = "income";
    private const string RocketCall = "rocket";

    private readonly List<MonsterHandle> _chain = new();

    // The helmet that took the last blow still shows, even when the blow emptied it: it breaks with the next one.
    private bool _hatTookLastBlow;

    /// <summary>Sword swings and the hero's bullets, with his strength bonus; the helmet takes it first.</summary>
    public virtual void OnHit(int hp, bool fromRight, PLAYER_ARMS arm)
    {
        if (!isHittable)
        {
            return;
        }

        playerArm = arm;
        float bonus = PlayerController.Instance?.modelPlayer.deltaStrong.get() ?? 0f;
        TakeDamage(hp + (int)bonus);
        onShowHP();
        if (currentHP <= 0f)
        {
            onSetMonsterAnimation(MONSTER_STATE.DEAD, false);
            MonsterHandleEffects.DeathSplash(Transform.Position, skeletonAnimation?.SortingOrder ?? 0, fromRight, play: true);
            PlayDeathSound();
            GameSupportUI.OnSetIntPlayerPrefs(KillMonsterNumberKey, GameSupportUI.OnGetIntPlayerPrefs(KillMonsterNumberKey) + 1);
            return;
        }

        onSetMonsterAnimation(isFacingLeft ? MONSTER_STATE.HIT_LEFT : MONSTER_STATE.HIT_RIGHT, false);
        Bleed(fromRight, play: true);
        if (arm == PLAYER_ARMS.SWORD)
        {
            // Back on when the "hit" clip ends: one swing, one hit.
            onDisableCollider();
            PlaySound(Engine.Random.Range(0, 2) == 0 ? SoundName.ZombieHit1 : SoundName.ZombieHit2);
        }
    }

    /// <summary>A tick of the nuclear beam, without the strength bonus; a kill burns the zombie up quietly.</summary>
    public virtual void OnHitNuclearGun(float damage, bool fromRight)
    {
        if (!isHittable)
        {
            return;
        }

        playerArm = PLAYER_ARMS.NUCLEAR_GUN;
        TakeDamage((int)damage);
        onShowHP();
        if (currentHP > 0f)
        {
            onSetMonsterAnimation(isFacingLeft ? MONSTER_STATE.HIT_LEFT : MONSTER_STATE.HIT_RIGHT, false);
            Bleed(fromRight, play: true);
        }
        else
        {
            onSetMonsterAnimation(MONSTER_STATE.DEAD_FIRE, false);
        }
    }

    /// <summary>The flame touches the zombie: a burn of 5 s starts; the damage per tick is the fire gun's.</summary>
    public virtual void OnBurning(int hp)
    {
        if (!isHittable || isBurning)
        {
            return;
        }

        effectBurning = MonsterEffectBurning.LightOn(Transform, effectBurning, skeletonAnimation?.SortingOrder ?? 0);

        playerArm = PLAYER_ARMS.FIRE_GUN;
        PlaySound(SoundName.ZombieBurning);
        isBurning = true;
    }

    /// <summary>The burn tick, before the state check every active frame: half speed, a tick a second for 5 s.</summary>
    protected void onBurningMonster()
    {
        float speed = modelMonster.speed.get();
        if (!isBurning)
        {
            speedMove = speed;
            return;
        }

        // A dying zombie is past burning: a tick now would start its death a second time.
        if (isDying)
        {
            onDisableBurning();
            countBurning = 0f;
            speedMove = speed;
            return;
        }

        speedMove = speed * 0.5f;
        float dt = Engine.Time.DeltaTime;
        countBurning += dt;
        if (countBurning > 5f)
        {
            onDisableBurning();
            countBurning = 0f;
            countDelayBurner = 1f;
            return;
        }

        countDelayBurner += dt;
        if (countDelayBurner >= 1f)
        {
            if (modelFireGun != null)
            {
                TakeDamage(modelFireGun.modelBullet.damage);
            }

            onShowHP();
            if (currentHP <= 0f)
            {
                onSetMonsterAnimation(MONSTER_STATE.DEAD_FIRE, false);
                onDisableBurning();
            }

            countDelayBurner = 0f;
        }
    }

    protected void onDisableBurning()
    {
        if (isBurning)
        {
            isBurning = false;
            countDelayBurner = 1f;
        }

        if (effectBurning != null && effectBurning.GameObject.ActiveSelf)
        {
            effectBurning.OnStop();
        }
    }

    /// <summary>Thunder: the first shock (<paramref name="isGenerate"/>) jumps to every other live zombie on screen and to the boss.</summary>
    public virtual void OnElectricShocking(int hp, bool isGenerate)
    {
        if (!isHittable || currentClip == ThunderImmuneClip)
        {
            return;
        }

        playerArm = PLAYER_ARMS.THUNDER_GUN;
        TakeDamage(hp);
        onShowHP();
        onSetMonsterAnimation(
            currentHP > 0f ? (isFacingLeft ? MONSTER_STATE.HIT_LEFT_THUNDER : MONSTER_STATE.HIT_RIGHT_THUNDER) : MONSTER_STATE.DEAD_THUNDER,
            false);
        if (isGenerate)
        {
            Chain(hp);
        }
    }

    /// <summary>The rocket rain asks for a rocket on this zombie after <paramref name="delay"/> s of game time.</summary>
    public void OnKillMonsterByRocket(int spellLevel, float delay) => Invoke(RocketCall, delay, () => DropRocket(spellLevel));

    /// <summary>A rocket lands on this zombie.</summary>
    public void OnHitByRocket(int spellLevel)
    {
        if (isDying)
        {
            return;
        }

        TakeDamage((int)(GameManager.Instance?.OnGetRocketDamage(spellLevel) ?? 0f));
        onShowHP();
        if (currentHP > 0f)
        {
            onSetMonsterAnimation(isFacingLeft ? MONSTER_STATE.HIT_LEFT : MONSTER_STATE.HIT_RIGHT, false);
            Bleed(fromRight: false, play: false);
        }
        else
        {
            onSetMonsterAnimation(MONSTER_STATE.DEAD, false);
            PlayDeathSound();
        }
    }

    /// <summary>The hero's victory: the death plays without damage and counts as automatic.</summary>
    public void OnKillMonster()
    {
        if (isDying)
        {
            return;
        }

        onSetMonsterAnimation(MONSTER_STATE.DEAD, false);
    }

    /// <summary>Helmet first: while it has HP it takes the whole blow, even one larger than what it has left.</summary>
    private void TakeDamage(int damage)
    {
        var model = modelMonster;
        _hatTookLastBlow = model.hat != MONSTER_HAT.NONE && model.hpHat > 0f;
        if (_hatTookLastBlow)
        {
            model.hpHat -= damage;
        }
        else
        {
            model.hp.set(model.hp.get() - damage);
        }
    }

    private void Bleed(bool fromRight, bool play) =>
        MonsterHandleEffects.Bleed(Transform.Position, skeletonAnimation?.SortingOrder ?? 0, fromRight, play);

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
        Engine.FindObjectsOfType(_chain);
        MonsterHandleEffects.ShockOnScreen(_chain, this, left, right, hp, order);
        _chain.Clear();
        var boss = Engine.FindObjectOfType<BossHandle>();
        if (boss != null && boss.isHittable && boss.modelMonster.hp.get() > 0f)
        {
            float x = boss.Transform.Position.X;
            if (x > left && x < right)
            {
                boss.OnElectricShocking(hp, false);
                MonsterHandleEffects.Bolt(Transform.Position, boss.Transform.Position, order);
            }
        }
    }

    private void DropRocket(int spellLevel)
    {
        // Death is final; and a zombie still climbing out of the ground is out of reach.
        if (isDying || !GameObject.ActiveInHierarchy || currentClip.Contains(AppearClipWord, StringComparison.Ordinal))
        {
            return;
        }

        MonsterHandleEffects.PlaceRocket(Transform, skeletonAnimation)?.SetUpData(this, spellLevel);
    }
}
