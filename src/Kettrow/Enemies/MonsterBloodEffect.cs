using System.Numerics;
using Kettrow.Effects;
using Kettrow.Hero.Player;
using Kettrow.Platform.Animation.Skeleton;

namespace Kettrow.Enemies;

/// <summary>The blood splash on a hit figure, taken from the effect pool; it frees itself a frame after its clip.</summary>
public class MonsterBloodEffect : OneShotEffectHandle
{
    /// <summary>Splashes draw above the band's figures at one fixed order.</summary>
    public const int SortingOrder = 10;

    public string splashClipName = "blood";

    /// <summary>Placed and shown; the order given is not used.</summary>
    public void OnSetData(Vector2 startPos, int orderInLayer) => Show(startPos, SortingOrder);

    /// <summary>The splash from its start, mirrored for a blow travelling rightwards.</summary>
    public void OnPlay(bool isRight) => PlayOnce(splashClipName, isRight);

    protected override void OnComplete(TrackEntry entry) => HideAtEndOfFrameAfter(entry, splashClipName);
}
