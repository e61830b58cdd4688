using Kettrow.Core;
using Kettrow.Platform.Objects;

namespace Kettrow.Shop;

/// <summary>The spells tab of the equipment screen. Filled in later: its cells, slots and upgrades.</summary>
public sealed class SkillPanel : Component
{
    /// <summary>Places the tab, hidden, in the equipment screen.</summary>
    public static SkillPanel Build(SceneBuild b, Transform parent)
    {
        var tab = b.Stretch("SkillPanel", parent).GameObject.AddComponent<SkillPanel>();
        tab.GameObject.SetActive(false);
        return tab;
    }

    public void OnShow()
    {
    }

    public void OnRefreshSpellUse()
    {
    }
}
