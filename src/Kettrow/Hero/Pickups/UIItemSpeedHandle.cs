using Kettrow.Core;

namespace Kettrow.Hero.Pickups;

/// <summary>The speed shoe on the first map's ground.</summary>
public class UIItemSpeedHandle : UIItemBuffHandle
{
    protected override ITEM_TYPE ItemType => ITEM_TYPE.SHOE_SPEED;
}
