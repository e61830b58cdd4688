namespace Kettrow.Platform.Animation.Skeleton;

/// <summary>A skeleton drawn on the UI canvas (banners, stars, the hero preview); its transform is in canvas units.</summary>
public class SkeletonGraphic : SkeletonAnimation
{
    public override bool OnCanvas => true;
}
