using Kettrow.Core;
using Kettrow.Level;
using Kettrow.Platform.Objects;

namespace Kettrow.Desktop.Dev;

/// <summary>
/// What the dev scenes' drivers share: a driver kept for the run beside the run's objects, which waits for the
/// game manager to load, launches its scene once and then drives it each frame.
/// </summary>
public abstract class DevSceneDriver<T> : KeptInstance<T>
    where T : DevSceneDriver<T>, new()
{
    private bool _launched;

    /// <summary>The run's kept objects, as the loading scene places them, then <paramref name="driver"/>.</summary>
    protected static Action<SceneBuild>[] RunParts(Action<SceneBuild> driver) =>
        [RunObjects.Build, SceneLoadingHandle.Build, Services.AdManager.Build, Mask.Build, driver];

    /// <summary>The driver on an object of its own, kept across scene loads.</summary>
    protected static void BuildDriver(SceneBuild build, string name)
    {
        var driver = build.Add(name);
        GameObject.DontDestroyOnLoad(driver);
        driver.AddComponent<T>();
    }

    protected override void Awake() => KeepAsInstance();

    protected override void Update()
    {
        var manager = GameManager.Instance;
        if (manager == null || !manager.IsLoaded)
        {
            return;
        }

        if (!_launched)
        {
            _launched = Launch(manager);
            return;
        }

        Drive(manager);
    }

    /// <summary>Opens the driver's scene; false while it cannot yet, to try again next frame.</summary>
    protected abstract bool Launch(GameManager manager);

    /// <summary>One frame of the launched scene.</summary>
    protected abstract void Drive(GameManager manager);
}
