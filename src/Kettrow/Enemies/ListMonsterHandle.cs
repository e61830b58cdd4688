using Kettrow.Platform.Objects;

namespace Kettrow.Enemies;

/// <summary>The level's spawner and wave driver.</summary>
// Filled in later: waves, kills and the win rules come with the spawner.
public class ListMonsterHandle : Component
{

    public static ListMonsterHandle? Instance => SceneSingleton.Get<ListMonsterHandle>();

    /// <summary>A boss is running away and may not be hurt; the hero takes no damage meanwhile.</summary>
    public bool onGetBossIsImortal => false;

    /// <summary>Every zombie still standing dies without damage (the hero's victory).</summary>
    public void OnPlayAnimationDead()
    {
    }

    protected override void Awake()
    {
        if (Instance == null)
        {
            SceneSingleton.Claim(this);
        }
    }

    protected override void OnDestroy()
    {
        SceneSingleton.Release(this);
    }
}
