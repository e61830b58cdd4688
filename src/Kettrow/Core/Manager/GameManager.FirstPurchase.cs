using Kettrow.Core.GameSupport;

namespace Kettrow.Core;

public partial class GameManager
{
    /// <summary>
    /// The first-purchase gift: 0 nothing bought, 1 a pack bought and the gift waiting, 2 the gift claimed.
    /// Every change is written to "FirstPurchase" at once, so a claimed gift stays gone after a restart.
    /// </summary>
    public int gotFirstCharge
    {
        get => _gotFirstCharge;
        set
        {
            if (_gotFirstCharge == value)
            {
                return;
            }

            _gotFirstCharge = value;
            GameSupportUI.OnSetIntPlayerPrefs(FirstPurchaseKey, value);
        }
    }
}
