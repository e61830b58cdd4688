/*
 * Gives save-data tests an engine of their own over a temporary folder, with helpers that read and
 * write encrypted save files as plain text. The constructor creates the folder and starts the
 * engine, Restart replaces the engine over the same files, and Dispose undoes it all.
 * GameSettings, DataManager, ProtectedClock and AtomicFile hold static state, so that state
 * belongs to one live fixture at a time and has to be reset between tests.
 */
using Kettrow.Core;
using Kettrow.Platform;
using Kettrow.Platform.Storage;
using Kettrow.Platform.Timing;
using Kettrow.Tests.Core;

namespace Kettrow.Tests.Records;

/// <summary>A headless engine over a fresh temporary data folder, with a test cipher key.</summary>
public abstract class SaveFolderFixture : IDisposable
{
    protected const string Key = "0123456789abcdef01234567";
    protected const string OtherKey = "76543210fedcba9876543210";
    protected static readonly DateTime Start = new(2026, 3, 4, 10, 20, 30, 456, DateTimeKind.Local);

    protected SaveFolderFixture()
    {
        // The folder must exist first, because StartEngine hands DataDir to the engine.
        DataDir = Directory.CreateTempSubdirectory("kettrow-records-").FullName;
        StartEngine();
    }

    protected string DataDir { get; }

    protected Engine Engine { get; private set; } = null!;

    protected ManualClock Clock => (ManualClock)Engine.Clock;

    protected string SaveDir => Path.Combine(DataDir, DataManager.SaveFolder);

    /// <summary>A new run over the same data folder (preferences are written first).</summary>
    protected void Restart(string key = Key)
    {
        Engine.Shutdown();
        StartEngine(key);
    }

    /// <summary>
    /// The key must be the one the file was encrypted with, which after a Restart with another key
    /// may not be the default.
    /// </summary>
    protected string ReadPlain(string fileName, string key = Key) =>
        TripleDES.Decrypt(File.ReadAllText(Path.Combine(SaveDir, fileName)), key);

    protected void WritePlain(string fileName, string json, string key = Key) =>
        File.WriteAllText(Path.Combine(SaveDir, fileName), TripleDES.Encrypt(json, key));

    protected static void LoadAll()
    {
        DataManager.OnLoadDataPlayer();
        DataManager.OnLoadDataGame();
        DataManager.OnLoadDataSword();
        DataManager.OnLoadDataPlayerItem();
        DataManager.OnLoadDataGameMap();
        DataManager.OnLoadDataPlayerGun();
        DataManager.OnLoadDataEvent();
        DataManager.OnLoadDataPlayerSpell();
    }

    public virtual void Dispose()
    {
        // The hook goes first so that one left by a test cannot fire during shutdown. The folder
        // goes last, since shutting down still writes preferences into it.
        AtomicFile.BeforeRename = null;
        Engine.Shutdown();
        ProtectedClock.Reset();
        DataManager.ResetSaveState();
        Directory.Delete(DataDir, recursive: true);
        GC.SuppressFinalize(this);
    }

    private void StartEngine(string key = Key)
    {
        // The settings carry the cipher key and are in place before the engine is created.
        GameSettings.Current = TestSettings.With(key, "12345678");
        DataManager.ResetSaveState();
        Engine = Engine.CreateHeadless(DataDir, seed: 7, now: Start);
        // The lambda reads the Engine property on each call, so the clock follows whichever engine
        // is current.
        ProtectedClock.Now = () => Engine.Clock.Now;
    }
}
