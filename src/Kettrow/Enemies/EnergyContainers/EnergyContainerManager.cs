using Kettrow.Platform.Objects;

namespace Kettrow.Enemies.EnergyContainers;

/// <summary>
/// The energy containers of a defence level (scene singleton).
/// Filled in later: the four containers, their damage and the loss when none is left.
/// </summary>
public sealed class EnergyContainerManager : Component
{
    /// <summary>The manager of the loaded level; none outside a defence level's scene.</summary>
    public static EnergyContainerManager? Instance => SceneSingleton.Get<EnergyContainerManager>();

    /// <summary>The containers still standing; a destroyed one is removed.</summary>
    public List<Transform> ListEnergyTransform { get; } = new();

    /// <summary>Resets the containers for a new attempt.</summary>
    public void OnRestartGame()
    {
    }

    protected override void Awake() => SceneSingleton.Claim(this);

    protected override void OnDestroy()
    {
        SceneSingleton.Release(this);
    }
}
