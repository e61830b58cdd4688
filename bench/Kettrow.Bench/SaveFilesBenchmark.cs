/*
 * Times loading eight save records through DataManager, and saving one of them, in a temporary
 * directory. Setup installs the settings, creates the engine on that directory, loads everything
 * once and keeps the game record that SaveGame changes. Cleanup shuts the engine down before it
 * deletes the directory.
 */
using BenchmarkDotNet.Attributes;
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Platform;

namespace Kettrow.Bench;

/// <summary>The start-up loads of the eight save files, and one save after a change (target: under 2 ms).</summary>
[MemoryDiagnoser]
public class SaveFilesBenchmark
{
    private string _dir = "";
    private Engine _engine = null!;
    private ModelGameData _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Directory.CreateTempSubdirectory("kettrow-bench-").FullName;
        // The lookup answers two names and gives null for the rest; the JSON path lies in the
        // directory just created, where no such file exists.
        GameSettings.Current = GameSettings.Load(
            null,
            name => name switch
            {
                "KETTROW_ENCRYPT_KEY" => "0123456789abcdef01234567",
                "KETTROW_ENCRYPT_IV" => "12345678",
                _ => null,
            },
            Path.Combine(_dir, "no-settings.json"));
        _engine = Engine.CreateHeadless(_dir);
        LoadAllEight();
        _game = DataManager.OnLoadDataGame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Shutdown();
        Directory.Delete(_dir, recursive: true);
    }

    [Benchmark]
    public int LoadAllEight()
    {
        // Each load adds to the returned sum, so the JIT cannot drop its result as unused.
        int n = DataManager.OnLoadDataPlayer().levelHP.get();
        n += DataManager.OnLoadDataGame().gold.get();
        n += DataManager.OnLoadDataSword().levelDamage;
        n += DataManager.OnLoadDataPlayerItem().ListItemBoughtID.Count;
        n += DataManager.OnLoadDataGameMap().level;
        n += DataManager.OnLoadDataPlayerGun().ListGunType.Count;
        n += (int)DataManager.OnLoadDataEvent().playerArm;
        n += DataManager.OnLoadDataPlayerSpell().ListSpellBoughtID.Count;
        return n;
    }

    [Benchmark]
    public void SaveGame()
    {
        // Adds one gold per call, so each save follows a change to the record.
        _game.gold.add(1);
        DataManager.OnSaveDataGame(_game);
    }
}
