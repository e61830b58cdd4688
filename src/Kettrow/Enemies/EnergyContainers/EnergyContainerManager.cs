using Kettrow.Enemies.Kinds;
using Kettrow.Hero.Player;
using Kettrow.Platform.Objects;

namespace Kettrow.Enemies.EnergyContainers;

/// <summary>
/// The energy containers of a defence level (scene singleton).
/// Filled in later: the four containers, their damage and the loss when none is left.
/// </summary>
public class EnergyContainerManager : Component
{
    /// <summary>The manager of the loaded level; none outside a defence level's scene.</summary>
    public static EnergyContainerManager? Instance => SceneSingleton.Get<EnergyContainerManager>();

    /// <summary>The containers still standing; a destroyed one is removed.</summary>
    public List<Transform> ListEnergyTransform { get; } = new();

    /// <summary>Resets the containers for a new attempt.</summary>
    public void OnRestartGame()
    {
    }

    /// <summary>What a zombie on a defence level goes for: a standing container at random, the hero when none stands.</summary>
    public virtual Transform? OnGetTarget()
    {
        var standing = ListEnergyTransform;
        return standing.Count > 0
            ? standing[Engine.Random.Range(0, standing.Count)]
            : PlayerController.Instance?.Transform;
    }

    /// <summary>A strike of <paramref name="hp"/> on <paramref name="target"/>; anything but a standing container is ignored.</summary>
    public virtual void OnHit(Transform target, float hp)
    {
    }

    protected override void Awake() => SceneSingleton.Claim(this);

    protected override void OnDestroy()
    {
        SceneSingleton.Release(this);
    }
}
