using Kettrow.Platform.Animation;
using Kettrow.Platform.Objects;

namespace Kettrow.Core;

/// <summary>A panel that shows and hides with the popup look; the end of its hide deactivates it.</summary>
public sealed class PopupPanel : Component
{
    public FrameAnimator? animator;

    /// <summary>Raised when the show has ended: tints set during the fade-in can be put back now.</summary>
    public event Action? Shown;

    /// <summary>Raised after the hide has ended and the panel is inactive.</summary>
    public event Action? Hidden;

    /// <summary>Shows the panel; each activation plays the show from its start.</summary>
    public void Show() => GameObject.SetActive(true);

    /// <summary>Plays the hide; a panel not drawn right now is hidden at once.</summary>
    public void Hide()
    {
        if (animator != null && animator.IsActiveAndEnabled && GameObject.ActiveInHierarchy)
        {
            animator.SetTrigger(PopupLook.Hide);
        }
        else
        {
            OnAnimationHideFinish();
        }
    }

    public void OnAnimationShowFinish() => Shown?.Invoke();

    public void OnAnimationHideFinish()
    {
        GameObject.SetActive(false);
        Hidden?.Invoke();
    }
}
