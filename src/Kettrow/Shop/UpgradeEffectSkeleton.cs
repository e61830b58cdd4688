using System.Numerics;
using Kettrow.Platform.Animation.Skeleton;

namespace Kettrow.Shop;

/// <summary>
/// The upgrade effect over the menus' hero, in the hero skeleton's units: a golden ring rises from his feet to
/// his head while sparks climb beside him, then everything fades out.
/// </summary>
public static class UpgradeEffectSkeleton
{
    public const string Clip = "effect_upgrade";
    public const string RingSprite = "shop_upgrade_ring";
    public const string SparkSprite = "shop_upgrade_spark";
    public const float Seconds = 0.8f;

    public static SkeletonData Build()
    {
        var b = new SkeletonDataBuilder("effect_upgrade")
            .Bone("root")
            .Bone("ring", "root")
            .Bone("spark_left", "root", x: -0.45f)
            .Bone("spark_right", "root", x: 0.5f)
            .Sprite("ring", "ring", RingSprite, new Vector2(1.5f, 0.4f))
            .Sprite("spark_left", "spark_left", SparkSprite, new Vector2(0.28f, 0.28f))
            .Sprite("spark_right", "spark_right", SparkSprite, new Vector2(0.22f, 0.22f));
        b.Clip(Clip, Seconds, c => c
            .Move("ring", 0f, Vector2.Zero).Move("ring", Seconds * 0.75f, new Vector2(0f, 2.1f)).Move("ring", Seconds, new Vector2(0f, 2.3f))
            .Move("spark_left", 0f, new Vector2(0f, 0.3f)).Move("spark_left", Seconds, new Vector2(0f, 2.4f))
            .Move("spark_right", 0f, new Vector2(0f, 0.8f)).Move("spark_right", Seconds, new Vector2(0f, 2.6f))
            .Rotate("spark_left", 0f, 0f).Rotate("spark_left", Seconds, 180f)
            .Rotate("spark_right", 0f, 0f).Rotate("spark_right", Seconds, -160f));
        return b.Build();
    }
}
