using Kettrow.Core;

namespace Kettrow.Hero.Pickups;

/// <summary>The power drink on the first map's ground.</summary>
public class UIItemStrongHandle : UIItemBuffHandle
{
    protected override ITEM_TYPE ItemType => ITEM_TYPE.POWER_DRINK;
}
