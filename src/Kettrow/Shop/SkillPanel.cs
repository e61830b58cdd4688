using Kettrow.Platform.Objects;

namespace Kettrow.Shop;

/// <summary>The spells tab of the equipment screen. Filled in later: its cells, slots and upgrades.</summary>
public sealed class SkillPanel : Component
{
    public void OnRefreshSpellUse()
    {
    }
}
