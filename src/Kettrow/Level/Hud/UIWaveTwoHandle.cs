using Kettrow.Core;
using Kettrow.Effects;
using Kettrow.Core.GameSupport;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;

namespace Kettrow.Level.Hud;

/// <summary>The huge-wave banner: plays its clip once with its sound and hides when the clip ends (<see cref="HideOnClipEnd"/> beside it).</summary>
public class UIWaveTwoHandle : Component
{
    public string hugeWave = "huge_wave";

    public SkeletonGraphic? skeletonGraphics;

    public void OnPlayAnimation()
    {
        if (skeletonGraphics == null || !skeletonGraphics.HasData)
        {
            Engine.Log.Warning("UIWaveTwoHandle: no banner animation to play");
            GameObject.SetActive(false);
            return;
        }

        skeletonGraphics.State.SetAnimation(0, hugeWave, false);
        SoundManager.Instance?.OnPlaySFX(SoundName.HugeWave, 1f);
    }

    protected override void Awake() => skeletonGraphics = GetComponent<SkeletonGraphic>();
}
