using System.Numerics;
using Kettrow.Platform.Animation.Skeleton;

namespace Kettrow.Hero.Player;

/// <summary>
/// The small skeletons drawn with the hero: the speed shoes' wind at his feet, the power drink's flames round his
/// legs, the flash of a used item or vial and the empty-magazine mark over his head.
/// </summary>
public static partial class HeroSkeletons
{
    public const string AuraSpeedClip = "effect_speed";
    public const string AuraStrongClip = "effect_strong";
    public const string UseHPClip = "use_hp";
    public const string UseSpeedClip = "use_speed";
    public const string UseStrongClip = "use_strong";
    public const string UseBulletClip = "use_bullet";
    public const string UseNoneClip = "none";
    public const string BulletEmptyClip = "empty";

    public const string AuraSpeedSprite = "hero_aura_speed";
    public const string AuraSpeedStreakSprite = "hero_aura_speed_streak";
    public const string AuraStrongSprite = "hero_aura_strong";
    public const string UseHPSprite = "hero_use_hp";
    public const string UseSpeedSprite = "hero_use_speed";
    public const string UseStrongSprite = "hero_use_strong";
    public const string UseBulletSprite = "hero_use_bullet";
    public const string BulletEmptySprite = "hero_bullet_empty";

    public const float UseSeconds = 0.7f;

    /// <summary>Height of the empty-magazine mark over the hero's feet: just above his head.</summary>
    public const float BulletEmptyHeight = 2.45f;

    /// <summary>Every sprite the overlays and the suit draw.</summary>
    public static readonly string[] OverlaySprites =
    [
        AuraSpeedSprite, AuraSpeedStreakSprite, AuraStrongSprite, UseHPSprite, UseSpeedSprite, UseStrongSprite, UseBulletSprite,
        BulletEmptySprite, IronSwordSprite, IronGatlingSprite, IronFlashSprite,
    ];

    /// <summary>A wind ring round the feet with streaks rising behind the legs.</summary>
    public static SkeletonData AuraSpeed()
    {
        const float T = 0.5f;
        var b = new SkeletonDataBuilder("hero_aura_speed")
            .Bone("root")
            .Bone("ring", "root", y: 0.1f)
            .Bone("streak_a", "root", x: -0.3f, y: 0.3f)
            .Bone("streak_b", "root", x: 0.25f, y: 0.3f)
            .Sprite("ring", "ring", AuraSpeedSprite, new Vector2(1.9f, 0.6f))
            .Sprite("streak_a", "streak_a", AuraSpeedStreakSprite, new Vector2(0.3f, 1.1f))
            .Sprite("streak_b", "streak_b", AuraSpeedStreakSprite, new Vector2(0.24f, 0.9f));
        b.Clip(AuraSpeedClip, T, c => c
            .Rotate("ring", 0f, -3f).Rotate("ring", T / 2f, 3f).Rotate("ring", T, -3f)
            .Move("streak_a", 0f, Vector2.Zero).Move("streak_a", T, new Vector2(0f, 0.9f))
            .Move("streak_b", 0f, new Vector2(0f, 0.45f)).Move("streak_b", T / 2f, new Vector2(0f, 0.9f)).Move("streak_b", T / 2f + 0.001f, Vector2.Zero).Move("streak_b", T, new Vector2(0f, 0.45f))
            .Attach("streak_a", 0f, AuraSpeedStreakSprite).Attach("streak_a", T * 0.85f, null));
        return b.Build();
    }

    /// <summary>Red-gold flames licking up round the legs, see-through so the hero shows inside them.</summary>
    public static SkeletonData AuraStrong()
    {
        const float T = 0.6f;
        var b = new SkeletonDataBuilder("hero_aura_strong")
            .Bone("root")
            .Bone("flame", "root", y: 0.75f)
            .Bone("flame_small", "root", y: 0.55f)
            .Sprite("flame", "flame", AuraStrongSprite, new Vector2(1.5f, 1.7f))
            .Sprite("flame_small", "flame_small", AuraStrongSprite, new Vector2(1.1f, 1.2f), color: new Platform.Rendering.Color(1f, 0.85f, 0.6f, 0.9f), attachment: "flame_small");
        b.Clip(AuraStrongClip, T, c => c
            .Rotate("flame", 0f, -4f).Rotate("flame", T / 2f, 4f).Rotate("flame", T, -4f)
            .Move("flame", 0f, Vector2.Zero).Move("flame", T / 2f, new Vector2(0f, 0.06f)).Move("flame", T, Vector2.Zero)
            .Rotate("flame_small", 0f, 5f).Rotate("flame_small", T / 2f, -5f).Rotate("flame_small", T, 5f)
            .Move("flame_small", 0f, new Vector2(0f, 0.05f)).Move("flame_small", T / 2f, Vector2.Zero).Move("flame_small", T, new Vector2(0f, 0.05f)));
        return b.Build();
    }

    /// <summary>One burst per kind of use, rising in front of the chest and gone by its end.</summary>
    public static SkeletonData UseItem()
    {
        (string Clip, string Sprite)[] uses = [(UseHPClip, UseHPSprite), (UseSpeedClip, UseSpeedSprite), (UseStrongClip, UseStrongSprite), (UseBulletClip, UseBulletSprite)];
        var b = new SkeletonDataBuilder("hero_use_item")
            .Bone("root")
            .Bone("burst", "root", y: 1.2f);
        foreach (var use in uses)
        {
            b.Sprite("burst", "burst", use.Sprite, new Vector2(1.6f, 1.6f));
        }

        b.SlotSetup("burst", null);
        foreach (var use in uses)
        {
            b.Clip(use.Clip, UseSeconds, c => c
                .Attach("burst", 0f, use.Sprite).Attach("burst", UseSeconds * 0.9f, null)
                .Move("burst", 0f, new Vector2(0f, -0.3f)).Move("burst", UseSeconds, new Vector2(0f, 0.5f))
                .Rotate("burst", 0f, 0f).Rotate("burst", UseSeconds, 30f));
        }

        b.Clip(UseNoneClip, 0f, c => c.Attach("burst", 0f, null));
        return b.Build();
    }

    /// <summary>The empty magazine with its red cross, bobbing over the head.</summary>
    public static SkeletonData BulletEmpty()
    {
        const float T = 0.8f;
        var b = new SkeletonDataBuilder("hero_bullet_empty")
            .Bone("root")
            .Bone("mark", "root", y: BulletEmptyHeight)
            .Sprite("mark", "mark", BulletEmptySprite, new Vector2(0.8f, 0.8f));
        b.Clip(BulletEmptyClip, T, c => c
            .Move("mark", 0f, Vector2.Zero).Move("mark", T / 2f, new Vector2(0f, 0.08f)).Move("mark", T, Vector2.Zero)
            .Rotate("mark", 0f, -6f).Rotate("mark", T / 2f, 6f).Rotate("mark", T, -6f));
        return b.Build();
    }
}
