using Kettrow.Core.Models;

namespace Kettrow.Core;

public partial class GameManager
{
    private bool _luckyWheelLoaded;

    /// <summary>
    /// The lucky-wheel record of the run: empty until the wheel screen first opens and
    /// <see cref="OnLoadLuckyWheel"/> reads it, so the start-up does not touch "luckyWheel.txt".
    /// </summary>
    public ModelLuckyWheel modelLuckyWheel { get; private set; } = new();

    /// <summary>
    /// Reads "luckyWheel.txt" (defaults on a fresh install), deals the three wheels and runs the daily refill,
    /// once a run; later calls keep the record already held.
    /// </summary>
    public ModelLuckyWheel OnLoadLuckyWheel()
    {
        if (!_luckyWheelLoaded)
        {
            modelLuckyWheel = DataManager.OnLoadDataLuckyWheel();
            _luckyWheelLoaded = true;
        }

        return modelLuckyWheel;
    }
}
