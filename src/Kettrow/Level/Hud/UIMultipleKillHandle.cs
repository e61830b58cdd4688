using Kettrow.Core;
using Kettrow.Effects;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;

namespace Kettrow.Level.Hud;

/// <summary>The multi-kill banner: double, triple or multi kill by the count; hides when its clip ends (<see cref="HideOnClipEnd"/> beside it).</summary>
public class UIMultipleKillHandle : Component
{
    /// <summary>Double kills made, counted and never read by the game.</summary>
    public const string DoubleKillNumberKey = "DoubleKillNumber";

    public string doubleKill = "double_kill";
    public string tripleKill = "triple_kill";
    public string multipleKill = "multi_kill";

    public SkeletonGraphic? skeletonGraphics;

    public void OnPlayAnimation(int numberMonster)
    {
        if (numberMonster <= 1)
        {
            return;
        }

        if (skeletonGraphics == null || !skeletonGraphics.HasData)
        {
            Engine.Log.Warning("UIMultipleKillHandle: no banner animation to play");
            GameObject.SetActive(false);
            return;
        }

        string clip;
        if (numberMonster == 2)
        {
            clip = doubleKill;
            GameSupportUI.OnSetIntPlayerPrefs(DoubleKillNumberKey, GameSupportUI.OnGetIntPlayerPrefs(DoubleKillNumberKey) + 1);
        }
        else
        {
            clip = numberMonster == 3 ? tripleKill : multipleKill;
        }

        skeletonGraphics.State.SetAnimation(0, clip, false);
    }

    protected override void Awake() => skeletonGraphics = GetComponent<SkeletonGraphic>();
}
