using Kettrow.Core.Models;

namespace Kettrow.Core;

public partial class GameManager
{
    /// <summary>The lucky-wheel record of the run. The start-up does not load "luckyWheel.txt", so it stays empty.</summary>
    public ModelLuckyWheel modelLuckyWheel { get; } = new();
}
