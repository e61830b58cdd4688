using Kettrow.Core;
using Kettrow.Core.Models;

namespace Kettrow.Services;

/// <summary>
/// The game-services seat: the player counts as signed in, sign-in and increments always fail (there is no
/// service), and the nine achievement records the quest panel lists are built here once per run.
/// </summary>
public sealed class SocialManager : KeptInstance<SocialManager>
{
    /// <summary>The achievements the quest panel shows, in its order.</summary>
    public static readonly IReadOnlyList<string> AchievementIds =
    [
        "CgkIr2Wqx7LnEAIQDw",
        "CgkIr2Wqx7LnEAIQAw",
        "CgkIr2Wqx7LnEAIQBA",
        "CgkIr2Wqx7LnEAIQBQ",
        "CgkIr2Wqx7LnEAIQCA",
        "CgkIr2Wqx7LnEAIQFw",
        "CgkIr2Wqx7LnEAIQAQ",
        "CgkIr2Wqx7LnEAIQDg",
        "CgkIr2Wqx7LnEAIQDQ",
    ];

    public List<object> ListAchievement = new();
    public List<string> ListAchievementID = new();

    private List<ModelAchievement> listModelAchievement = new();

    public IReadOnlyList<ModelAchievement> ListModelAchievement => listModelAchievement;

    public bool isAuthenticated => true;

    public void OnUpdateAchievement()
    {
        Engine.Log.Info("OnUpdateAchievement ======");
        ListAchievement = new List<object>();
        ListAchievementID = new List<string>();
        Engine.Log.Info("OnUpdateAchievement ====== done");
    }

    public void OnSignInService(Action? onSuccess, Action? onFail)
    {
        Engine.Log.Info("OnSignInService");
        Engine.Log.Info("On Signin Fail");
        onFail?.Invoke();
    }

    /// <summary>The platform's achievement for <paramref name="id"/>; none while no service lists any.</summary>
    public object? OnGetAchievement(string id)
    {
        var i = ListAchievementID.IndexOf(id);
        return i >= 0 && i < ListAchievement.Count ? ListAchievement[i] : null;
    }

    public void OnIncrementAchievement(string id, int steps, Action? onSuccess, Action? onFail)
    {
        if (ListAchievementID.Contains(id))
        {
            _ = OnGetAchievement(id);
            return;
        }

        onFail?.Invoke();
    }

    protected override void Awake() => KeepAsInstance();

    protected override void Start()
    {
        if (!IsKeptInstance)
        {
            return;
        }

        Engine.Log.Info("Game services: none connected");
        listModelAchievement = new List<ModelAchievement>();
        foreach (var id in AchievementIds)
        {
            listModelAchievement.Add(DataManager.OnGetModelAchievement(id));
        }

        foreach (var record in listModelAchievement)
        {
            Engine.Log.Info(record.id + ">>>>>>>>>>>>" + record.currentSteps.get());
        }
    }

    private void onActiveAchievements() => Engine.Log.Info("onActiveAchievements");

    private void onRefeshAchievementState()
    {
        Engine.Log.Info("onRefeshAchievementState ======");
        foreach (var id in ListAchievementID)
        {
            Engine.Log.Info(id);
        }
    }
}
