namespace Kettrow.Services;

/// <summary>
/// Rewarded videos. The desktop has no ad-mediation service, so no video is ever ready and nothing is shown.
/// </summary>
public sealed class AdManager
{
    public static AdManager ads { get; } = new();

    public bool IsRewardReady() => false;

    /// <summary>Shows a rewarded video when one is ready; with none ready it does nothing.</summary>
    public void ShowADVideo(Action reward, Action noReward)
    {
        if (!IsRewardReady())
        {
            return;
        }

        reward();
    }
}
