using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Core.Models;
using Kettrow.Enemies.Bosses;
using Kettrow.Enemies.EnergyContainers;
using Kettrow.Enemies.Kinds;
using Kettrow.Hero.Player;
using Kettrow.Level;
using Kettrow.Level.Hud;
using Kettrow.Platform.Objects;
using Kettrow.Services;

namespace Kettrow.Enemies.Waves;

/// <summary>
/// The level's spawner and driver: loads the templates the level needs, keeps a pool of zombies per kind,
/// spawns them in turns paced by the player's map progress, raises wave two, keeps the alive and kill counts,
/// decides the win or loss of each level kind, counts combos and brings in the boss.
/// </summary>
public partial class ListMonsterHandle : Component, IRocketRain
{
    public const string ObjectName = "ListMonster";
    public const int MAX_MONSTER = 10;
    public const float ComboWindow = 0.3f;
    public const float FirstDelay = 0.3f;
    public const float FirstPause = 4f;

    private const int TypeCount = 13;

    /// <summary>One slot per <see cref="MONSTER_TYPE"/>; an empty slot is loaded by path at creation.</summary>
    public readonly GameObject?[] templates = new GameObject?[TypeCount];

    /// <summary>Set by the boss at 40 % HP: the second wave's lists of a boss level.</summary>
    public bool isWave2;

    public bool canSpawnMonster = true;
    public int wave;

    /// <summary>The latest kill was the second or later of a combo: drops are worth 1.5 times as much.</summary>
    public bool isCombo { get; protected set; }

    /// <summary>The spawner's count of living zombies (not the number of active objects).</summary>
    public int countMonster;

    /// <summary>Counted kills of the attempt.</summary>
    public int monsterDead;

    /// <summary>Each kind's zombies in creation order; kinds in the order their first zombie was made.</summary>
    public readonly Dictionary<MONSTER_TYPE, List<MonsterHandle>> ListMonster = new();

    /// <summary>The bosses made in this attempt.</summary>
    public readonly List<BossHandle> ListBoss = new();

    public float TIME_SPAW = FirstPause;
    public float countTimeSpawZombie;
    public float countTimePass;
    public bool isGameWin;
    public bool isGameOver;
    public float timeCombo = ComboWindow;
    public int countNumberCombo;
    public ModelLevel? modelLevel;
    public float countTimeDelay;
    public float TIME_DELAY = FirstDelay;
    public int countMonsterTurn;
    public int numberMonsterTurn = -1;
    public bool isPlaySoundCountDown;

    private readonly GameObjectPool?[] _pools = new GameObjectPool?[TypeCount];

    private PlayerController? _subscribedHero;
    private PlayerController.GameEvent? _onAttemptEnded;

    public static ListMonsterHandle? Instance => SceneSingleton.Get<ListMonsterHandle>();

    /// <summary>A boss is running away and may not be hurt; the hero takes no damage meanwhile.</summary>
    public bool onGetBossIsImortal
    {
        get
        {
            foreach (var boss in ListBoss)
            {
                if (Alive(boss) && boss.isImortal)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The path a kind's template is loaded from.</summary>
    public static string TemplatePath(MONSTER_TYPE type) => type switch
    {
        MONSTER_TYPE.HAND => "Prefabs/GamePlay/Monster/monster_hand",
        MONSTER_TYPE.STONE => "Prefabs/GamePlay/Monster/monster_stone",
        MONSTER_TYPE.SPEAR => "Prefabs/GamePlay/Monster/monster_spear",
        MONSTER_TYPE.SALIVA => "Prefabs/GamePlay/Monster/monster_saliva",
        MONSTER_TYPE.BRAVE => "Prefabs/GamePlay/Monster/monster_brave",
        MONSTER_TYPE.DOG => "Prefabs/GamePlay/Monster/monster_dog",
        MONSTER_TYPE.BAT => "Prefabs/GamePlay/Monster/monster_bat",
        MONSTER_TYPE.DOGFISH => "Prefabs/GamePlay/Monster/monster_dogfish",
        MONSTER_TYPE.BUTCHER => "Prefabs/GamePlay/Boss/boss_butcher",
        MONSTER_TYPE.MORIA => "Prefabs/GamePlay/Boss/boss_moria",
        MONSTER_TYPE.KINGKONG => "Prefabs/GamePlay/Boss/boss_kingkong",
        MONSTER_TYPE.HULK => "Prefabs/GamePlay/Boss/boss_hulk",
        MONSTER_TYPE.SPIDER => "Prefabs/GamePlay/Monster/monster_spider",
        _ => string.Empty,
    };

    public static bool IsBossType(MONSTER_TYPE type) => type is MONSTER_TYPE.BUTCHER or MONSTER_TYPE.MORIA or MONSTER_TYPE.KINGKONG or MONSTER_TYPE.HULK;

    /// <summary>The spawner at the level's origin under the actors' root.</summary>
    public static void Build(SceneBuild build)
    {
        var obj = build.Add(ObjectName, build.Get<GamePlayResources>().Transform);
        obj.Transform.LocalPosition = Vector2.Zero;
        obj.AddComponent<ListMonsterHandle>();
    }

    /// <summary>Resets the attempt: counts, waves and turns; the bosses of the last attempt are destroyed.</summary>
    public void OnRestartGame()
    {
        modelLevel = GameManager.Instance?.modelLevel;
        countNumberCombo = 0;
        countMonster = 0;
        monsterDead = 0;
        countTimeDelay = 0f;
        countMonsterTurn = 0;
        countTimePass = 0f;
        isPlaySoundCountDown = false;
        isWave2 = false;
        numberMonsterTurn = -1;
        wave = 1;
        countTimeSpawZombie = TIME_SPAW;
        canSpawnMonster = true;
        foreach (var boss in ListBoss)
        {
            if (Alive(boss))
            {
                GameObject.Destroy(boss.GameObject);
            }
        }

        ListBoss.Clear();
        ClearLogged();
    }

    /// <summary>On boss levels, the boss warning whose end brings the boss in.</summary>
    public void OnInitZombiesOnBossMode()
    {
        if (GameManager.Instance?.modelLevel?.type == LEVEL_TYPE.KILL_BOSS)
        {
            GamePlayUIHandle.Instance?.OnWarningBossComing(2f);
        }
    }

    /// <summary>Brings in the level's boss.</summary>
    public void OnInitBoss()
    {
        var level = GameManager.Instance?.modelLevel;
        if (level == null)
        {
            return;
        }

        var record = level.OnGetBossModel();
        onCreateBoss(SpawnPosition(record.type, level.type), record, true);
    }

    /// <summary>Death bookkeeping and the kill-based win rules; deaths outside play change nothing.</summary>
    public virtual void OnMonsterDead(string monsterName, bool isAutoDead)
    {
        var gm = GameManager.Instance;
        var level = gm?.modelLevel;
        if (gm == null || level == null || gm.gameState != GAME_STATE.PLAYING)
        {
            return;
        }

        switch (level.type)
        {
            case LEVEL_TYPE.KILL_MONSTER:
                countMonster = Math.Max(0, countMonster - 1);
                if (!isAutoDead && monsterName == level.idMonster)
                {
                    monsterDead++;
                }

                if (monsterDead >= level.countMonster)
                {
                    PlayerController.Instance?.OnSetStateGameWin();
                }

                GamePlayUIHandle.Instance?.OnUpdateMissison(monsterDead, level.countMonster, Fraction(monsterDead, level.countMonster), false, true);
                break;
            case LEVEL_TYPE.KILL_BOSS:
                countMonster--;
                if (!isAutoDead)
                {
                    monsterDead++;
                }

                if (MonsterID.CheckIsBoss(monsterName))
                {
                    PlayerController.Instance?.OnSetStateGameWin();
                }

                break;
            default:
                countMonster--;
                if (!isAutoDead)
                {
                    monsterDead++;
                }

                break;
        }
    }

    /// <summary>A death clip of a killed zombie or boss starts: the first opens a window, later ones in it are a combo.</summary>
    public virtual void OnCheckCombo()
    {
        countNumberCombo++;
        if (timeCombo != 0f)
        {
            GamePlayUIHandle.Instance?.OnMultipeKill(countNumberCombo);
        }
        else
        {
            timeCombo = ComboWindow;
        }

        isCombo = countNumberCombo > 1;
    }

    /// <summary>Passes a counted kill and its arm to the level statistics.</summary>
    public void OnAnalysMission(PLAYER_ARMS playerArm) => GameAnalys.Instance?.OnAnalysMissionMonster(playerArm);

    /// <summary>Rockets on every active zombie (0.1 s apart within each kind) and boss (0.1 s apart from 0).</summary>
    public void KillAllZombiesByRocketRain(int spellLevel)
    {
        foreach (var list in ListMonster.Values)
        {
            var k = 0;
            foreach (var zombie in list)
            {
                if (Alive(zombie) && zombie.GameObject.ActiveSelf)
                {
                    k++;
                    zombie.OnKillMonsterByRocket(spellLevel, 0.1f * k);
                }
            }
        }

        for (var i = 0; i < ListBoss.Count; i++)
        {
            var boss = ListBoss[i];
            if (Alive(boss) && boss.GameObject.ActiveSelf)
            {
                boss.OnKillMonsterByRocket(spellLevel, 0.1f * i);
            }
        }
    }

    /// <summary>The hero's victory: every zombie still standing dies without damage.</summary>
    public void OnPlayAnimationDead()
    {
        foreach (var zombie in ActiveChildren())
        {
            zombie.OnKillMonster();
        }
    }

    /// <summary>A boss runs away: spawning stops for the attempt and every zombie freezes.</summary>
    public void OnRootAllMonster()
    {
        canSpawnMonster = false;
        foreach (var zombie in ActiveChildren())
        {
            zombie.OnRoot(true);
        }
    }

    /// <summary>Frees the zombies again; spawning stays off.</summary>
    public void OnUnRootAllMonster()
    {
        foreach (var zombie in ActiveChildren())
        {
            zombie.OnRoot(false);
        }
    }

    /// <summary>A container fell: every zombie picks a new target of its own.</summary>
    public void OnRefreshTaget()
    {
        var containers = EnergyContainerManager.Instance;
        foreach (var zombie in ActiveChildren())
        {
            var target = containers != null ? containers.OnGetTarget() : HeroTransform;
            if (target != null)
            {
                zombie.OnRefeshTarget(target);
            }
        }
    }

    /// <summary>The summoning boss calls <paramref name="number"/> zombies of a kind at once (boss levels only; uncounted).</summary>
    public void OnSpawnMonsterByType(int number, MONSTER_TYPE type)
    {
        var level = GameManager.Instance?.modelLevel;
        var hero = HeroTransform;
        if (level?.type != LEVEL_TYPE.KILL_BOSS || hero == null)
        {
            return;
        }

        for (var i = 0; i < number; i++)
        {
            var record = DataManager.OnGetModelMonster(MonsterID.OnConvertMonsterTypeToName(type), true);
            onCreateMonster(SpawnPosition(record.type, level.type), record, hero, true);
        }
    }

    /// <summary>Replay: every pooled zombie deactivated (its rocket destroyed) and every boss hidden.</summary>
    public void RemoveAllZombies()
    {
        foreach (var list in ListMonster.Values)
        {
            foreach (var zombie in list)
            {
                if (!Alive(zombie))
                {
                    continue;
                }

                var rocket = zombie.Transform.Find(RocketChild);
                if (rocket != null)
                {
                    GameObject.Destroy(rocket.GameObject);
                }

                zombie.GameObject.SetActive(false);
            }
        }

        foreach (var boss in ListBoss)
        {
            if (Alive(boss))
            {
                boss.GameObject.SetActive(false);
            }
        }
    }

    /// <summary>Every pooled zombie, active or not, dies without damage.</summary>
    public void KillAllZombies()
    {
        foreach (var list in ListMonster.Values)
        {
            foreach (var zombie in list)
            {
                if (Alive(zombie))
                {
                    zombie.OnKillMonster();
                }
            }
        }
    }

    /// <summary>Pooled zombies that are active now.</summary>
    public int GetNumberOfActiveMonster()
    {
        var count = 0;
        foreach (var list in ListMonster.Values)
        {
            foreach (var zombie in list)
            {
                if (Alive(zombie) && zombie.GameObject.ActiveSelf)
                {
                    count++;
                }
            }
        }

        return count;
    }

    protected override void Awake()
    {
        if (SceneSingleton.Claim(this))
        {
            GameManager.SpellRocketRain = this;
        }

        _onAttemptEnded = OnAttemptEnded;
        LoadTemplates(GameManager.Instance?.modelLevel);
    }

    protected override void Start()
    {
        var hero = PlayerController.Instance;
        if (hero != null)
        {
            hero.playerGameOver += _onAttemptEnded;
            hero.playerGameWin += _onAttemptEnded;
            _subscribedHero = hero;
        }

        OnRestartGame();
    }

    protected override void Update()
    {
        var gm = GameManager.Instance;
        var level = gm?.modelLevel;
        if (gm == null || level == null || gm.gameState != GAME_STATE.PLAYING)
        {
            return;
        }

        float dt = Engine.Time.DeltaTime;
        UpdateCombo(dt);
        if (!canSpawnMonster)
        {
            return;
        }

        switch (level.type)
        {
            case LEVEL_TYPE.COUNT_TIME:
            case LEVEL_TYPE.DEFENSE:
                UpdateTimeLevel(level, dt);
                break;
            case LEVEL_TYPE.KILL_MONSTER:
                if (monsterDead > 2 * level.countMonster / 3 && wave <= 1)
                {
                    ShowWaveTwo();
                }

                onWaitingSpawMonster(level, dt);
                break;
            case LEVEL_TYPE.KILL_BOSS:
                UpdateBossLevel(level);
                break;
        }
    }

    protected override void OnDestroy()
    {
        if (_subscribedHero != null)
        {
            _subscribedHero.playerGameOver -= _onAttemptEnded;
            _subscribedHero.playerGameWin -= _onAttemptEnded;
            _subscribedHero = null;
        }

        if (ReferenceEquals(GameManager.SpellRocketRain, this))
        {
            GameManager.SpellRocketRain = null;
        }

        SceneSingleton.Release(this);
    }

    /// <summary>A fraction for the mission bar; an empty divisor reads as done.</summary>
    private static float Fraction(float value, float of) => of != 0f ? value / of : 1f;

    private static Transform? HeroTransform => PlayerController.Instance?.Transform;
}
