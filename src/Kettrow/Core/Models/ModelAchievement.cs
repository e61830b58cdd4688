namespace Kettrow.Core.Models;

/// <summary>One achievement; its progress is kept by the achievement screens.</summary>
public class ModelAchievement
{
    /// <summary>Game-services achievement id.</summary>
    public string id = "";
    public string name = "";
    public string description = "";
    public int totalSteps;

    public ProtectedInteger gold { get; set; } = new(0);
    public ProtectedInteger currentSteps { get; set; } = new(0);
    public bool isUnlocked { get; set; }

    public void OnSetGold() => gold.set(DataManager.OnGetGoldAchievement(id));

    /// <summary>There is no game-services backend, so there is nothing to read.</summary>
    public void OnParseData(object achievement) => _ = achievement;
}
