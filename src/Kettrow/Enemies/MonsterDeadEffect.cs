using System.Numerics;
using Kettrow.Effects;
using Kettrow.Enemies.Kinds;
using Kettrow.Platform.Animation.Skeleton;

namespace Kettrow.Enemies;

/// <summary>The splash of a zombie killed by a blade or a bullet; pooled, freed a frame after its clip.</summary>
public class MonsterDeadEffect : OneShotEffectHandle
{
    public string splashClipName = "dead";
    public string? startAnimationName;

    protected override void Start() => KeepFirstClip(ref startAnimationName);

    protected override void OnDisable() => RewindTo(startAnimationName);

    public void OnSetData(Vector2 startPos, int orderInLayer) => Show(startPos, MonsterBloodEffect.SortingOrder);

    public void OnPlay(bool isRight) => PlayOnce(splashClipName, isRight);

    protected override void OnComplete(TrackEntry entry) => HideAtEndOfFrameAfter(entry, splashClipName);
}
