using System.Security.Cryptography;
using Kettrow.Core.Models;
using Newtonsoft.Json;

namespace Kettrow.Core;

public static partial class DataManager
{
    public const string PlayerFile = "player.txt";
    public const string GameFile = "game.txt";
    public const string SwordFile = "katana.txt";
    public const string ItemFile = "item.txt";
    public const string SpellFile = "spell.txt";
    public const string MapFile = "map.txt";
    public const string GunFile = "guns.txt";
    public const string EventFile = "event.txt";

    private const float PlayerBaseSpeed = 4.5f;
    private const float SwordBaseDamage = 400f;

    // Files whose unreadable content could not be copied aside: they are never overwritten this run,
    // so a wrong key can't destroy the only good copy. The list belongs to the running engine, so a new
    // run may write them again.
    private static HashSet<string> WriteBlocked
    {
        get
        {
            var services = Kettrow.Platform.Engine.Current.Services;
            var blocked = services.Get<WriteBlockedFiles>();
            if (blocked is null)
            {
                blocked = new WriteBlockedFiles();
                services.Set(blocked);
            }

            return blocked;
        }
    }

    // Records whose last write failed, by file, held by the running engine: the next save point writes them.
    private static PendingWriteRecords PendingWrites
    {
        get
        {
            var services = Kettrow.Platform.Engine.Current.Services;
            var pending = services.Get<PendingWriteRecords>();
            if (pending is null)
            {
                pending = new PendingWriteRecords();
                services.Set(pending);
            }

            return pending;
        }
    }

    /// <summary>The compact JSON of the record, enciphered with the configured key, as upper-case hex.</summary>
    public static string GetProtectedString(object record) => TripleDES.Encrypt(ToJson(record), GameSettings.Current.EncryptKey);

    /// <summary>
    /// Loads the hero. Nothing at all under the file's name is a fresh install: every preference is cleared first.
    /// An unreadable file (or a folder in its place) only rebuilds the hero.
    /// </summary>
    public static ModelPlayer OnLoadDataPlayer()
    {
        ModelPlayer player = Load(PlayerFile, DefaultPlayer, IsUsable, onMissing: GameSupportUI.OnDeleteAllPlayerPrefs);
        player.speed.set(PlayerBaseSpeed + 0.1f * player.levelSpeed.get());
        if (player.manaPool.get() == 0f)
        {
            player.manaPool.set(MANA_POOL_DEFAULT);
        }

        if (player.gainManaPerSec.get() == 0f)
        {
            player.gainManaPerSec.set(GAIN_MANA_DEFAULT);
        }

        return player;
    }

    public static ModelGameData OnLoadDataGame()
    {
        ModelGameData game = Load(GameFile, DefaultGame, IsUsable);
        if (game.OnMendMissions() is { } mended)
        {
            LogWarning($"Daily missions of {GameFile} were damaged ({mended}); the missing ones are drawn again.");
            game.OnCreateMission();
        }

        if (game.statusCheckin is null || game.statusCheckin.Count != ModelGameData.CheckinDays)
        {
            game.statusCheckin = NewCheckin();
            OnSaveDataGame(game);
        }
        return game;
    }

    public static ModelSword OnLoadDataSword()
    {
        ModelSword sword = Load(SwordFile, DefaultSword, IsUsable);
        if (sword.levelDamage == 0 && sword.damage != SwordBaseDamage)
        {
            sword.damage = SwordBaseDamage;
        }

        return sword;
    }

    public static ModelPlayerItem OnLoadDataPlayerItem() => Load(ItemFile, () => new ModelPlayerItem(), IsUsable);

    public static ModelPlayerSpell OnLoadDataPlayerSpell() => Load(SpellFile, () => new ModelPlayerSpell(""), IsUsable);

    public static ModelGameMap OnLoadDataGameMap() => Load(MapFile, DefaultGameMap, IsUsable);

    /// <summary>
    /// Loads the guns; guns at damage level 0 get their base damage back, and guns at ammo level 0 their base
    /// capacity. A capacity bought at the upgrade screen stays: resetting it would take back what was paid for.
    /// </summary>
    public static ModelPlayerArm OnLoadDataPlayerGun()
    {
        ModelPlayerArm arms = Load(GunFile, () => new ModelPlayerArm(""), IsUsable);
        int count = Math.Min(arms.ListModelGun.Count, arms.ListGunType.Count);
        for (int k = 0; k < count; k++)
        {
            PLAYER_ARMS kind = arms.ListGunType[k];
            ModelGun gun = arms.ListModelGun[k];
            int baseDamage = OnGetBaseDamage(kind);
            if (gun.levelDamage == 0 && gun.modelBullet.damage != baseDamage)
            {
                gun.modelBullet.damage = baseDamage;
            }

            int baseAmmo = OnGetBaseAmmo(kind);
            if (gun.levelAmmo == 0 && gun.numberBulletFullAmmo != baseAmmo)
            {
                gun.numberBulletFullAmmo = baseAmmo;
            }
        }
        return arms;
    }

    public static ModelEvent OnLoadDataEvent() => Load(EventFile, () => new ModelEvent(Now()), _ => true);

    public static void OnSaveDataPlayer(ModelPlayer record) => Save(PlayerFile, record);

    public static void OnSaveDataGame(ModelGameData record) => Save(GameFile, record);

    public static void OnSaveDataSword(ModelSword record) => Save(SwordFile, record);

    public static void OnSaveDataPlayerItem(ModelPlayerItem record) => Save(ItemFile, record);

    public static void OnSaveDataPlayerSpell(ModelPlayerSpell record) => Save(SpellFile, record);

    public static void OnSaveDataMap(ModelGameMap record) => Save(MapFile, record);

    public static void OnSaveDataPlayerGun(ModelPlayerArm record) => Save(GunFile, record);

    public static void OnSaveDataEvent(ModelEvent record) => Save(EventFile, record);

    internal static ModelPlayer DefaultPlayer()
    {
        var player = new ModelPlayer { name = "Player" };
        player.hp.set(100f);
        player.speed.set(PlayerBaseSpeed);
        player.strong.set(10f);
        player.manaPool.set(MANA_POOL_DEFAULT);
        player.gainManaPerSec.set(GAIN_MANA_DEFAULT);
        return player;
    }

    internal static ModelGameData DefaultGame()
    {
        var game = new ModelGameData(Now());
        game.gold.set(2000);
        game.diamond.set(0);
        game.OnCreateMission();
        game.statusCheckin = NewCheckin();
        return game;
    }

    internal static ModelSword DefaultSword() => new()
    {
        name = nameof(PLAYER_ARMS.SWORD),
        levelDamage = 0,
        damage = SwordBaseDamage,
        stamina = 200f,
        description = "* Multi-Targets \n* Strong of Kettrow affects to damage",
    };

    internal static ModelGameMap DefaultGameMap() => new()
    {
        type = MAP_TYPES.GRAY_1,
        level = 0,
        totalStar = 0,
        listMap =
        [
            new ModelMap(MAP_TYPES.GRAY_1, "MAP_GRAY", 10),
            new ModelMap(MAP_TYPES.YELLOW_2, "MAP_YELLOW", 15),
            new ModelMap(MAP_TYPES.GREEN_3, "MAP_GREEN", 15),
            new ModelMap(MAP_TYPES.WHILE_4, "MAP_WHILE", 20),
            new ModelMap(MAP_TYPES.RED_5, "MAP_RED", 20),
        ],
    };

    private static List<int> NewCheckin() => [.. new int[ModelGameData.CheckinDays]];

    // A record the fixes and the game can work on: the lists the plain constructors leave unset are present.
    private static bool IsUsable(ModelPlayer p) => p.hp is not null;

    private static bool IsUsable(ModelGameData g) => g.ListMission is not null && g.ListMissionID is not null && g.RateModel is not null;

    private static bool IsUsable(ModelSword s) => s.name is not null;

    private static bool IsUsable(ModelPlayerItem i) => i.ListItemBoughtID is not null && i.ListItemBoughtModel is not null;

    private static bool IsUsable(ModelPlayerSpell s) => s.ListSpellBoughtID is not null && s.ListSpellBoughtModel is not null;

    private static bool IsUsable(ModelGameMap m) => m.listMap is not null && m.listMap.TrueForAll(map => map?.levels is not null);

    private static bool IsUsable(ModelPlayerArm a) =>
        a.ListModelGun is not null && a.ListGunType is not null && a.IDArmEquiped is { Length: 3 }
        && a.ListModelGun.TrueForAll(gun => gun?.modelBullet is not null);

    private static T Load<T>(string fileName, Func<T> defaults, Func<T, bool> isUsable, Action? onMissing = null)
        where T : class
    {
        string? text;
        try
        {
            text = ReadSaveFile(fileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The file may be fine; play on with defaults but never write over it this run.
            WriteBlocked.Add(fileName);
            LogError($"Save file {fileName} could not be read ({e.GetType().Name}: {e.Message}); using defaults, not saving it this run.");
            return defaults();
        }
        T? record = null;
        string? problem = null;
        if (text is null)
        {
            // Only nothing at all under the name is a fresh install; a folder or the like there is unreadable content.
            if (SaveEntryExists(fileName))
            {
                problem = "it is not a regular file";
            }
            else
            {
                onMissing?.Invoke();
                T fresh = defaults();
                Save(fileName, fresh);
                return fresh;
            }
        }
        else
        {
            try
            {
                // Editors leave line ends and wrap long lines; the hex itself never holds white space.
                record = FromJson<T>(TripleDES.Decrypt(WithoutWhiteSpace(text), GameSettings.Current.EncryptKey), Now());
                if (record is null || !isUsable(record))
                {
                    problem = "it holds no usable record";
                }
            }
            catch (Exception e) when (e is FormatException or CryptographicException or JsonException or ArgumentException
                                       or InvalidCastException or OverflowException)
            {
                // The messages of these never quote the key; the content is not logged.
                problem = e.GetType().Name + ": " + e.Message;
            }
        }
        if (problem is null)
        {
            return record!;
        }

        string? asideName = SetAside(fileName);
        if (asideName is null)
        {
            WriteBlocked.Add(fileName);
            LogError($"Save file {fileName} cannot be read ({problem}) nor moved aside; it is left untouched and not saved this run.");
        }
        else
        {
            LogWarning($"Save file {fileName} cannot be read ({problem}); kept as {asideName} and rebuilt from defaults.");
        }
        T rebuilt = defaults();
        Save(fileName, rebuilt);
        return rebuilt;
    }

    private static void Save(string fileName, object record)
    {
        if (WriteBlocked.Contains(fileName))
        {
            LogWarning($"Save file {fileName} is not written: its unreadable content could not be kept aside.");
            return;
        }

        var pending = PendingWrites;
        if (Write(fileName, record))
        {
            pending.Remove(fileName);
        }
        else
        {
            pending[fileName] = record;
        }

        // Any save is a save point for the records whose last write failed.
        if (pending.Count > (pending.ContainsKey(fileName) ? 1 : 0))
        {
            WritePending(except: fileName);
        }
    }

    /// <summary>
    /// A save point: writes again every record whose last write failed (a read-only folder, a full disk), with
    /// the values it holds now. True when nothing is left unwritten.
    /// </summary>
    public static bool OnSavePendingFiles()
    {
        if (Kettrow.Platform.Engine.CurrentOrNull is null)
        {
            return true;
        }

        WritePending(except: null);
        return PendingWrites.Count == 0;
    }

    /// <summary>The files whose last write failed and that wait for the next save point.</summary>
    public static IReadOnlyCollection<string> OnGetPendingFiles() => PendingWrites.Keys;

    private static void WritePending(string? except)
    {
        var pending = PendingWrites;
        foreach (var (fileName, record) in pending.ToArray())
        {
            if (fileName != except && Write(fileName, record))
            {
                pending.Remove(fileName);
                LogInfo($"Save file {fileName} is written again after its earlier failure.");
            }
        }
    }

    private static bool Write(string fileName, object record)
    {
        try
        {
            WriteSaveFile(fileName, GetProtectedString(record));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The record stays in memory and is written again at the next save point.
            LogError($"Save file {fileName} could not be written ({e.GetType().Name}: {e.Message}); it is written again at the next save.");
            return false;
        }
    }

    /// <summary>Renames unreadable content to a new "NAME.bad-&lt;time&gt;[-n]" name; null when that fails.</summary>
    private static string? SetAside(string fileName)
    {
        try
        {
            return SetAsideSaveFile(fileName, Now());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogError($"Save file {fileName} could not be moved aside ({e.GetType().Name}: {e.Message}).");
            return null;
        }
    }

    private static string WithoutWhiteSpace(string text)
    {
        if (!text.Any(char.IsWhiteSpace))
        {
            return text;
        }

        var kept = new System.Text.StringBuilder(text.Length);
        foreach (char c in text)
        {
            if (!char.IsWhiteSpace(c))
            {
                kept.Append(c);
            }
        }
        return kept.ToString();
    }

    private sealed class WriteBlockedFiles() : HashSet<string>(StringComparer.Ordinal);

    private sealed class PendingWriteRecords() : Dictionary<string, object>(StringComparer.Ordinal);
}
