using Kettrow.Core;
using Kettrow.Platform.Objects;

namespace Kettrow.Shop;

/// <summary>The hero tab of the equipment screen. Filled in later: the hero's looks, stats and upgrades.</summary>
public sealed class KettrowPanel : Component
{
    /// <summary>Places the tab, hidden, in the equipment screen.</summary>
    public static KettrowPanel Build(SceneBuild b, Transform parent)
    {
        var tab = b.Stretch("KettrowPanel", parent).GameObject.AddComponent<KettrowPanel>();
        tab.GameObject.SetActive(false);
        return tab;
    }

    /// <summary>The arm whose attack the preview plays.</summary>
    public PLAYER_ARMS playerArm;

    /// <summary>Shows the tab for the arm the weapons tab selected last.</summary>
    public void OnShow(PLAYER_ARMS arm) => playerArm = arm;
}
