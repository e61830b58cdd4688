/*
 * Decides when enemies enter a level, which kind comes and where, and makes them, driven by Update
 * while the game is being played. Timed, defence and kill levels spawn in turns through
 * onWaitingSpawMonster, while boss levels top the field up to a limit; both end in
 * onCreateMonster, which reuses an inactive zombie before it takes a new copy. The two paths share
 * countMonster, raised here for a counted spawn and lowered by OnMonsterDead. LoadTemplates has to
 * run before the first spawn, because onCreateMonster refuses a kind whose slot is empty, and
 * OnRestartGame resets the counters and log flags between attempts.
 */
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

namespace Kettrow.Enemies.Waves;

public partial class ListMonsterHandle
{
    /// <summary>The object a rocket of the rain leaves on its zombie.</summary>
    public const string RocketChild = "Rocket(Clone)";

    // Active zombies, gathered before a sweep so a zombie that deactivates itself does not disturb the walk.
    private readonly List<MonsterHandle> _sweep = new();

    // What has been logged this attempt, so a broken table is reported once, not every frame.
    private bool _loggedNoRecord;
    /// <summary>
    /// Indexed by the kind's number, like templates and _pools, so a warning about one kind does
    /// not silence another's.
    /// </summary>
    private readonly bool[] _loggedTypes = new bool[TypeCount];
    private bool _loggedNoWave;
    private bool _loggedNoBoss;

    /// <summary>Zombies per turn and the pause before it (inclusive whole numbers) by the furthest map opened.</summary>
    public static bool TryGetTurn(MAP_TYPES frontier, out (int Min, int Max) size, out (int Min, int Max) pause)
    {
        // The ranges run from 1 to 2 zombies after 4 to 5 seconds on GRAY_1 up to 3 to 5 zombies
        // after 1 to 2 seconds on RED_5.
        switch (frontier)
        {
            case MAP_TYPES.GRAY_1:
                (size, pause) = ((1, 2), (4, 5));
                return true;
            case MAP_TYPES.YELLOW_2:
                (size, pause) = ((2, 3), (3, 4));
                return true;
            case MAP_TYPES.GREEN_3:
                (size, pause) = ((2, 4), (3, 4));
                return true;
            case MAP_TYPES.WHILE_4:
                (size, pause) = ((3, 4), (2, 3));
                return true;
            case MAP_TYPES.RED_5:
                (size, pause) = ((3, 5), (1, 2));
                return true;
            default:
                // For a map outside the table the caller ignores these values and keeps its last
                // turn size and pause.
                size = pause = default;
                return false;
        }
    }

    /// <summary>
    /// Advances the clock of timed and defence levels. The end is tested first, so the frame that
    /// reaches timePass goes to onEndTimeLevel and spawns nothing more.
    /// </summary>
    private void UpdateTimeLevel(ModelLevel level, float dt)
    {
        countTimePass += dt;
        if (countTimePass >= level.timePass)
        {
            onEndTimeLevel(level);
            return;
        }

        // Wave two opens at two thirds of the time, 60 seconds into a 90 second level. ShowWaveTwo
        // sets wave to 2, so the second test keeps the announcement from repeating every frame.
        if (countTimePass >= level.timePass * 2f / 3f && wave <= 1)
        {
            ShowWaveTwo();
        }

        onWaitingSpawMonster(level, dt);
        GamePlayUIHandle.Instance?.OnUpdateMissison(monsterDead, (int)(level.timePass - countTimePass), Fraction(countTimePass, level.timePass), true, false);
        // Starts the sound once the last 3 seconds begin, after 57 of 60 seconds; the flag stops
        // it restarting each frame and is cleared by OnRestartGame.
        if (level.type == LEVEL_TYPE.COUNT_TIME && countTimePass > level.timePass - 3f && !isPlaySoundCountDown)
        {
            isPlaySoundCountDown = true;
            SoundManager.Instance?.OnPlaySFX(SoundName.TimeCountDown, 1f);
        }
    }

    private void ShowWaveTwo()
    {
        GamePlayUIHandle.Instance?.OnShowWaveTwo();
        wave = 2;
    }

    /// <summary>The count-down ran out: short of the kills it is lost, otherwise won; each once per attempt.</summary>
    private void onEndTimeLevel(ModelLevel level)
    {
        var hud = GamePlayUIHandle.Instance;
        // Reaching the target exactly is a win: with countMonster at 20, 19 kills lose and 20 win.
        // The two flags matter because Update can lead here again on each frame until the game
        // state leaves PLAYING.
        if (monsterDead < level.countMonster)
        {
            if (!isGameOver)
            {
                hud?.OnUpdateMissison(monsterDead, (int)(level.timePass - countTimePass), Fraction(countTimePass, level.timePass), true, false);
                isGameOver = true;
                PlayerController.Instance?.OnSetStateGameOver();
            }
        }
        else if (!isGameWin)
        {
            hud?.OnUpdateMissison(monsterDead, 0, 0f, true, false);
            isGameWin = true;
            PlayerController.Instance?.OnSetStateGameWin();
        }
    }

    /// <summary>
    /// Has no turns or pauses: it adds at most one zombie a frame until countMonster reaches the
    /// wave's limit, so a counted death is made up on a following frame. isWave2 switches the list
    /// and the limit together.
    /// </summary>
    private void UpdateBossLevel(ModelLevel level)
    {
        var boss = level.levelBossData;
        var names = isWave2 ? boss.ListMonsterNameWave2 : boss.ListMonsterNameWave1;
        var max = isWave2 ? boss.MaxMonsterWave2 : boss.MaxMonsterWave1;
        var hero = HeroTransform;
        if (countMonster >= max || hero == null)
        {
            return;
        }

        if (names.Count == 0)
        {
            LogOnce(ref _loggedNoWave, "The boss level's wave list is empty: no zombie is spawned.");
            return;
        }

        var record = DataManager.OnGetModelMonster(names[Engine.Random.Range(0, names.Count)], true);
        if (onCreateMonster(SpawnPosition(record.type, level.type), record, hero, true))
        {
            countMonster++;
        }
    }

    /// <summary>The turn spawn of the time and kill levels: a pause, then one zombie every short delay.</summary>
    private void onWaitingSpawMonster(ModelLevel level, float dt)
    {
        // The pause goes on counting while the field is full, because the sum comes before the
        // limit test. OnRestartGame sets this counter to TIME_SPAW, so the first turn of an
        // attempt waits only for the short delay.
        countTimeSpawZombie += dt;
        if (countTimeSpawZombie <= TIME_SPAW || countMonster >= MAX_MONSTER)
        {
            return;
        }

        countTimeDelay += dt;
        if (countTimeDelay <= TIME_DELAY)
        {
            return;
        }

        onSpawMonster(level);
        countTimeDelay = 0f;
        // Counts tries, not zombies made, so a refused record still moves the turn on. After a
        // restart numberMonsterTurn is -1, so the first turn ends after a single try (1 >= -1) and
        // only then is a size drawn.
        countMonsterTurn++;
        if (countMonsterTurn >= numberMonsterTurn)
        {
            countTimeSpawZombie = 0f;
            countMonsterTurn = 0;
            var frontier = GameManager.Instance?.modelGameMap?.type ?? MAP_TYPES.NONE;
            if (TryGetTurn(frontier, out var size, out var pause))
            {
                // Range leaves out its upper whole number, hence the + 1: on RED_5 Range(3, 6)
                // gives 3, 4 or 5 zombies and Range(1, 3) a pause of 1 or 2 seconds.
                numberMonsterTurn = Engine.Random.Range(size.Min, size.Max + 1);
                TIME_SPAW = Engine.Random.Range(pause.Min, pause.Max + 1);
            }

            if (wave > 1)
            {
                // The limit is not tested again here, so the master comes even when the turn's
                // last zombie was the tenth.
                onSpawMonsterMaster(level);
            }

            if (level.type == LEVEL_TYPE.COUNT_TIME)
            {
                // Timed levels get one more zombie than the size just drawn: the 1 or 2 of GRAY_1
                // become 2 or 3.
                numberMonsterTurn++;
            }
        }

        // Drawn anew after each try, so the zombies of a turn arrive at uneven intervals.
        TIME_DELAY = Engine.Random.Range(0.1f, 0.5f);
    }

    /// <summary>One zombie of the level's mix; counted only when one was actually made.</summary>
    private void onSpawMonster(ModelLevel level)
    {
        var target = SpawnTarget(level);
        var record = level.OnCreateModelMonster(Engine.Random.Range(0f, 1f));
        if (target != null && onCreateMonster(SpawnPosition(record.type, level.type), record, target, true))
        {
            countMonster++;
        }
    }

    /// <summary>Wave two's uncounted master at each turn's end.</summary>
    private void onSpawMonsterMaster(ModelLevel level)
    {
        var target = SpawnTarget(level);
        var record = level.OnCreareModelMonsterMaster();
        if (target != null)
        {
            onCreateMonster(SpawnPosition(record.type, level.type), record, target, true);
        }
    }

    /// <summary>
    /// Without a container manager a defence level falls back to the hero. The result can be null,
    /// in which case both callers spawn nothing.
    /// </summary>
    private Transform? SpawnTarget(ModelLevel level) =>
        level.type == LEVEL_TYPE.DEFENSE && EnergyContainerManager.Instance is { } containers ? containers.OnGetTarget() : HeroTransform;

    /// <summary>
    /// A zombie of the record's kind at <paramref name="start"/>: a free one of the pool, or a new copy of the
    /// template. False, with nothing made, for an empty record (an unknown code) or a kind without a template.
    /// </summary>
    private bool onCreateMonster(Vector2 start, ModelMonster record, Transform target, bool active)
    {
        if (record.hp.get() <= 0f || string.IsNullOrEmpty(record.name))
        {
            LogOnce(ref _loggedNoRecord, "A code of the level's mix names no zombie: nothing is spawned.");
            return false;
        }

        var type = record.type;
        // Bosses are refused here because onCreateBoss makes them and keeps them in ListBoss. The
        // kind's number indexes templates, _pools and _loggedTypes, so it must lie between 0 and
        // 12.
        if (IsBossType(type) || templates[(int)type] == null)
        {
            LogOnce(ref _loggedTypes[(int)type], $"No zombie template for {type}: nothing is spawned.");
            return false;
        }

        if (!ListMonster.TryGetValue(type, out var list))
        {
            list = new List<MonsterHandle>();
            ListMonster.Add(type, list);
        }

        // An inactive zombie counts as free, so deactivating one is all it takes to return it for
        // reuse. OnSetData gives it the new record, place and target before OnAppearMonster;
        // active has no say on this path.
        foreach (var zombie in list)
        {
            if (Alive(zombie) && !zombie.GameObject.ActiveSelf)
            {
                zombie.OnSetData(record, start, target);
                zombie.OnAppearMonster();
                return true;
            }
        }

        var pool = _pools[(int)type] ??= new GameObjectPool(templates[(int)type]!, Transform);
        var copy = pool.Take(start);
        var made = copy.GetComponent<MonsterHandle>();
        // A copy without the component is switched off and kept out of the list, so the sweeps
        // over ListMonster never meet a null entry.
        if (made == null)
        {
            LogOnce(ref _loggedTypes[(int)type], $"The template of {type} carries no zombie: nothing is spawned.");
            copy.SetActive(false);
            return false;
        }

        copy.SetActive(active);
        list.Add(made);
        if (active)
        {
            made.OnSetData(record, start, target);
            made.OnAppearMonster();
        }

        return true;
    }

    /// <summary>
    /// Makes a boss afresh, outside the pools. An empty template slot is loaded on the spot but not
    /// filled, and without a template or a hero the level goes on with no boss.
    /// </summary>
    private void onCreateBoss(Vector2 start, BossModel record, bool active)
    {
        var type = record.type;
        var template = IsBossType(type) && !string.IsNullOrEmpty(record.name) ? templates[(int)type] ?? LoadTemplate(type) : null;
        var parent = GamePlayResources.Instance?.Transform;
        var hero = HeroTransform;
        if (template == null || hero == null)
        {
            LogOnce(ref _loggedNoBoss, $"No boss could be made for '{record.name}': the level has no boss.");
            return;
        }

        // The parent is the actors' root, not this spawner, so OnAttemptEnded, which walks its own
        // children, leaves bosses alone; OnRestartGame destroys them through ListBoss.
        var copy = GameObject.Instantiate(template, parent, start);
        copy.SetActive(active);
        var boss = copy.GetComponent<BossHandle>();
        if (boss == null)
        {
            LogOnce(ref _loggedNoBoss, $"The template of {type} carries no boss.");
            GameObject.Destroy(copy);
            return;
        }

        if (active)
        {
            boss.OnSetData(record, start, hero);
            boss.OnAppearMonster();
        }

        // Listed even when inactive, since OnRestartGame destroys only the bosses it finds in this
        // list.
        ListBoss.Add(boss);
    }

    /// <summary>
    /// Where a zombie or boss enters: bats and dogfish up to 2 beyond a side edge; on defence levels the others 2
    /// outside an edge; elsewhere inside the view; bosses beyond an edge, KingKong and Hulk at the origin.
    /// </summary>
    private Vector2 SpawnPosition(MONSTER_TYPE type, LEVEL_TYPE levelType)
    {
        var camera = CameraHandle.Instance;
        float minX = camera?.minCameraX ?? 0f;
        float maxX = camera?.maxCameraX ?? 0f;
        // Keeps the entry height 2.5 above the lower bound and 2.8 below the upper one: bounds of
        // -5 and 5 give -2.5 to 2.2.
        float y = Engine.Random.Range((camera?.minY ?? 0f) + 2.5f, (camera?.maxY ?? 0f) - 2.8f);
        var random = Engine.Random;
        switch (type)
        {
            case MONSTER_TYPE.KINGKONG:
            case MONSTER_TYPE.HULK:
                return Vector2.Zero;
            case MONSTER_TYPE.BUTCHER:
            case MONSTER_TYPE.MORIA:
                return new Vector2(Beyond(random.Range(-4f, 4f), minX, maxX), y);
            case MONSTER_TYPE.BAT:
            case MONSTER_TYPE.DOGFISH:
                return new Vector2(Beyond(random.Range(-2f, 2f), minX, maxX), y);
        }

        // Range(0, 2) yields 0 or 1, an even choice between the right and the left edge.
        if (levelType == LEVEL_TYPE.DEFENSE)
        {
            return new Vector2(random.Range(0, 2) == 0 ? maxX + 2f : minX - 2f, y);
        }

        return new Vector2(random.Range(minX + 1f, maxX - 1f), y);
    }

    /// <summary>
    /// The sign of r picks the side and its size the distance: with edges at -8 and 8, -1.5 gives
    /// -9.5 and 1.5 gives 9.5.
    /// </summary>
    private static float Beyond(float r, float minX, float maxX) => r < 0f ? minX + r : maxX + r;

    /// <summary>
    /// Runs the combo window down. The reset to exactly 0 matters, as OnCheckCombo compares
    /// timeCombo with 0 to tell a first kill from a later one. A kill at 0 sets the window to 0.3
    /// and the count to 1; a second 0.2 seconds later makes it 2, a combo, without lengthening the
    /// window.
    /// </summary>
    private void UpdateCombo(float dt)
    {
        if (timeCombo <= 0f)
        {
            timeCombo = 0f;
            countNumberCombo = 0;
        }
        else
        {
            timeCombo -= dt;
        }
    }

    /// <summary>The hero's death or victory animation ended: the attempt is over and every zombie freed.</summary>
    private void OnAttemptEnded()
    {
        modelLevel = null;
        countTimePass = 0f;
        // OnRestartGame does not touch these two flags; left set, they would keep onEndTimeLevel
        // from reporting the same result in the next attempt.
        isGameWin = false;
        isGameOver = false;
        GameManager.Instance?.OnResetLevel();
        // The zombies are only switched off and stay in ListMonster, so the next attempt can reuse
        // them.
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.SetActive(false);
        }
    }

    /// <summary>The active zombies, gathered into a reused list.</summary>
    private List<MonsterHandle> ActiveChildren()
    {
        // All callers share this one list, so the result holds only until the next call and must
        // not be kept; a call made during a walk over it would change the list being walked.
        _sweep.Clear();
        foreach (var list in ListMonster.Values)
        {
            foreach (var zombie in list)
            {
                if (Alive(zombie) && zombie.GameObject.ActiveSelf)
                {
                    _sweep.Add(zombie);
                }
            }
        }

        return _sweep;
    }

    /// <summary>The templates the level needs: the bat always, then every kind its tables name.</summary>
    private void LoadTemplates(ModelLevel? level)
    {
        // A zombie kind missed here stays unavailable, because onCreateMonster does not load
        // templates itself. With no level yet, only the bat is loaded.
        Need(MONSTER_TYPE.BAT);
        if (level == null)
        {
            return;
        }

        foreach (var name in level.ListMonsterName)
        {
            Need(DataManager.OnConvertMonsterTypeFromName(name));
        }

        Need(DataManager.OnConvertMonsterTypeFromName(level.idMonster));
        Need(DataManager.OnConvertMonsterTypeFromName(level.master));
        var boss = level.levelBossData;
        foreach (var name in boss.ListMonsterNameWave1)
        {
            Need(DataManager.OnConvertMonsterTypeFromName(name));
        }

        foreach (var name in boss.ListMonsterNameWave2)
        {
            Need(DataManager.OnConvertMonsterTypeFromName(name));
        }
    }

    private void Need(MONSTER_TYPE type)
    {
        // The range test drops names that convert to no valid slot, and the null test makes
        // repeated names across the tables cost nothing.
        if ((int)type >= 0 && (int)type < TypeCount && templates[(int)type] == null)
        {
            templates[(int)type] = LoadTemplate(type);
        }
    }

    private GameObject? LoadTemplate(MONSTER_TYPE type)
    {
        var path = TemplatePath(type);
        // Null stands for a kind without a path or a path without a template, which leaves the
        // slot empty for the spawn methods to report.
        return path.Length > 0 && Engine.Resources.HasTemplate(path) ? Engine.Resources.LoadTemplate(path) : null;
    }

    /// <summary>
    /// Takes the flag by reference so that a single field and an element of _loggedTypes can both
    /// be marked here.
    /// </summary>
    private void LogOnce(ref bool logged, string message)
    {
        if (!logged)
        {
            logged = true;
            Engine.Log.Warning(message);
        }
    }

    /// <summary>
    /// Called by OnRestartGame, so a fault that persists is reported once more in each new attempt.
    /// </summary>
    private void ClearLogged()
    {
        _loggedNoRecord = false;
        Array.Clear(_loggedTypes);
        _loggedNoWave = false;
        _loggedNoBoss = false;
    }
}
