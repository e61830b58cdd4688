using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Platform.Objects;

namespace Kettrow.Menus.Map;

/// <summary>One star chest on the map's star bar. Filled in later: its place on the bar, glow, info and claim.</summary>
public sealed class InfoChestController : Component
{
    public StarRewardModel? model;

    public void SetupData(StarRewardModel reward, MAP_TYPES type) => model = reward;
}
