using System.Numerics;
using Kettrow.Hero.Player;
using Kettrow.Hero.Weapons;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Rendering;

namespace Kettrow.Effects;

/// <summary>
/// The short-lived effects and the pickups as small skeletons: splashes of dark drops, the bullet spark and the
/// bazooka blast, shell casings, the explosion, the spinning coin, the vial, the shoe and the drink. The clip
/// names here are the ones their components are given on the templates.
/// </summary>
public static class EffectSkeletons
{
    public const string BloodClip = "blood";
    public const string DeadClip = "dead";
    public const string RestClip = "idle";
    public const string ImpactBulletClip = "bullet";
    public const string ImpactBazookaClip = "bazoka";
    public const string ExplosionClip = "explosion";
    public const string CoinAppear = "appear";
    public const string CoinRotate = "rotate";
    public const string CoinCollect = "collect";
    public const string ItemIncome = "income";
    public const string ItemIdle = "idle";
    public const float ExplosionSeconds = 0.6f;
    public const string RocketClip = "atk";
    public const string RocketEventStrike = "onatk";
    public const string RocketEventExplosion = "onexplosion";

    /// <summary>The rocket falls this far onto its target before it strikes.</summary>
    public const float RocketDrop = 9f;
    public const float RocketStrikeAt = 0.45f;

    public static readonly string[] CasingClips = ["drop1", "drop2", "drop3", "drop4"];

    private static readonly Color Blood = Color.FromBytes(124, 12, 20);

    // Old blood on the ground: darker than the flying drops and letting the ground show through.
    private static readonly Color Splat = Color.FromBytes(104, 10, 16).WithAlpha(0.82f);

    /// <summary>A burst of drops flung away from the blow (toward -x; the mirrored splash flies toward +x).</summary>
    public static SkeletonData BloodSplash() => Splash("effect_blood", BloodClip, 5, 0.35f, 0.9f, "fx_blood_drop", null);

    /// <summary>A bigger burst with a dark splat where the zombie fell.</summary>
    public static SkeletonData DeadSplash() => Splash("effect_dead", DeadClip, 8, 0.55f, 1.4f, "fx_blood_drop", "fx_blood_splat");

    public static SkeletonData Impact()
    {
        var b = new SkeletonDataBuilder("bullet_effect_explosiond")
            .Bone("root")
            .Sprite("fx", "root", "fx_impact", new Vector2(0.5f, 0.5f), attachment: "spark")
            .Sprite("fx", "root", "fx_blast", new Vector2(1.8f, 1.8f), attachment: "blast")
            .SlotSetup("fx", null);
        b.Clip(RestClip, 0.1f, c => c.Attach("fx", 0f, null));
        b.Clip(ImpactBulletClip, 0.18f, c => c.Attach("fx", 0f, "spark").Rotate("root", 0f, 0f).Rotate("root", 0.18f, 40f).Attach("fx", 0.16f, null));
        b.Clip(ImpactBazookaClip, 0.5f, c => c.Attach("fx", 0f, "blast").Rotate("root", 0f, 0f).Rotate("root", 0.5f, 25f).Attach("fx", 0.45f, null));
        return b.Build();
    }

    /// <summary>A brass casing thrown back and up, tumbling, in four arcs.</summary>
    public static SkeletonData Casing()
    {
        var b = new SkeletonDataBuilder("effect_cartouche")
            .Bone("root")
            .Bone("casing", "root")
            .Sprite("casing", "casing", "fx_casing", new Vector2(0.16f, 0.08f));
        for (int i = 0; i < CasingClips.Length; i++)
        {
            float reach = 0.4f + (0.15f * i);
            float height = 0.35f + (0.1f * (i % 2));
            b.Clip(CasingClips[i], 0.5f, c => c
                .Move("casing", 0f, Vector2.Zero).Move("casing", 0.2f, new Vector2(-reach * 0.5f, height)).Move("casing", 0.4f, new Vector2(-reach, -0.1f))
                .Move("casing", 0.5f, new Vector2(-reach - 0.05f, -0.06f))
                .Rotate("casing", 0f, 0f).Rotate("casing", 0.4f, 540f + (90f * i)).Rotate("casing", 0.5f, 560f + (90f * i))
                .Event(0.4f, BulletCartoucheEffect.SkeletonEventOnSound));
        }

        return b.Build();
    }

    /// <summary>A ball of fire and smoke that swells and fades out.</summary>
    public static SkeletonData Explosion()
    {
        var b = new SkeletonDataBuilder("effect_explosiond")
            .Bone("root")
            .Bone("smoke", "root", y: 0.4f)
            .Sprite("smoke", "smoke", "fx_smoke", new Vector2(2.2f, 1.8f), attachment: "smoke")
            .Sprite("fire", "root", "fx_explosion", new Vector2(2.4f, 2.4f), attachment: "big")
            .Sprite("fire", "root", "fx_explosion", new Vector2(1.2f, 1.2f), attachment: "small")
            .SlotSetup("fire", "small");
        b.Clip(ExplosionClip, ExplosionSeconds, c => c
            .Attach("fire", 0f, "small").Attach("fire", 0.08f, "big").Attach("fire", 0.4f, "small").Attach("fire", 0.5f, null)
            .Move("smoke", 0f, Vector2.Zero).Move("smoke", ExplosionSeconds, new Vector2(0f, 0.8f)).Attach("smoke", ExplosionSeconds - 0.02f, null));
        return b.Build();
    }

    /// <summary>A rocket of the rain: it falls nose first onto its target, strikes and bursts, then its clip ends.</summary>
    public static SkeletonData Rocket()
    {
        var b = new SkeletonDataBuilder("effect_rocket")
            .Bone("root")
            .Bone("rocket", "root", y: RocketDrop)
            .Sprite("rocket", "rocket", "fx_rocket", new Vector2(0.45f, 1.4f));
        b.Clip(RocketClip, RocketStrikeAt + 0.15f, c => c
            .Move("rocket", 0f, Vector2.Zero).Move("rocket", RocketStrikeAt, new Vector2(0f, -RocketDrop))
            .Event(RocketStrikeAt, RocketEventStrike).Event(RocketStrikeAt, RocketEventExplosion)
            .Attach("rocket", RocketStrikeAt + 0.01f, null));
        return b.Build();
    }

    /// <summary>The coin: pops out, spins on its edge, then flies up as it is collected.</summary>
    public static SkeletonData Coin()
    {
        var b = new SkeletonDataBuilder("gold_item")
            .Bone("root")
            .Bone("coin", "root", y: 0.35f)
            .Sprite("glow", "coin", "pickup_glow", new Vector2(0.8f, 0.8f), color: new Color(1f, 0.85f, 0.3f, 0.5f))
            .Sprite("coin", "coin", "pickup_coin", new Vector2(0.5f, 0.5f), attachment: "face")
            .Sprite("coin", "coin", "pickup_coin", new Vector2(0.3f, 0.5f), attachment: "turn")
            .Sprite("coin", "coin", "pickup_coin_edge", new Vector2(0.1f, 0.5f), attachment: "edge");
        b.Clip(CoinAppear, 0.35f, c => c.Move("coin", 0f, new Vector2(0f, -0.2f)).Move("coin", 0.2f, new Vector2(0f, 0.4f)).Move("coin", 0.35f, Vector2.Zero));
        b.Clip(CoinRotate, 0.6f, c => c
            .Attach("coin", 0f, "face").Attach("coin", 0.15f, "turn").Attach("coin", 0.25f, "edge").Attach("coin", 0.35f, "turn").Attach("coin", 0.45f, "face")
            .Move("coin", 0f, Vector2.Zero).Move("coin", 0.3f, new Vector2(0f, 0.06f)).Move("coin", 0.6f, Vector2.Zero));
        b.Clip(CoinCollect, 0.4f, c => c.Move("coin", 0f, Vector2.Zero).Move("coin", 0.4f, new Vector2(0f, 1.4f)).Attach("glow", 0.1f, null));
        return b.Build();
    }

    /// <summary>A pickup that drops in and bobs, with a faint glow so it is found.</summary>
    public static SkeletonData Item(string name, string sprite, Vector2 size, Color glow)
    {
        var b = new SkeletonDataBuilder(name)
            .Bone("root")
            .Bone("item", "root", y: 0.35f)
            .Sprite("glow", "item", "pickup_glow", size * 1.7f, color: glow)
            .Sprite("item", "item", sprite, size);
        b.Clip(ItemIncome, 0.35f, c => c.Move("item", 0f, new Vector2(0f, 0.8f)).Move("item", 0.25f, new Vector2(0f, -0.05f)).Move("item", 0.35f, Vector2.Zero));
        b.Clip(ItemIdle, 1.2f, c => c.Move("item", 0f, Vector2.Zero).Move("item", 0.6f, new Vector2(0f, 0.1f)).Move("item", 1.2f, Vector2.Zero)
            .Rotate("item", 0f, -6f).Rotate("item", 0.6f, 6f).Rotate("item", 1.2f, -6f));
        return b.Build();
    }

    private static SkeletonData Splash(string name, string clip, int drops, float seconds, float reach, string drop, string? splat)
    {
        var b = new SkeletonDataBuilder(name).Bone("root");
        if (splat != null)
        {
            b.Bone("splat", "root", y: -0.5f).Sprite("splat", "splat", splat, new Vector2(1.5f, 0.6f), color: Splat).SlotSetup("splat", null);
        }

        for (int i = 0; i < drops; i++)
        {
            b.Bone("d" + i, "root", y: 0.6f).Sprite("d" + i, "d" + i, drop, new Vector2(0.2f, 0.2f) * (1f - (i % 3 * 0.2f)), color: Blood).SlotSetup("d" + i, null);
        }

        b.Clip(RestClip, 0.1f, _ => { });
        b.Clip(clip, seconds, c =>
        {
            for (int i = 0; i < drops; i++)
            {
                float angle = (100f + (160f * i / Math.Max(1, drops - 1))) * MathF.PI / 180f;
                var to = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach * (0.6f + (0.4f * (i % 2)));
                c.Attach("d" + i, 0f, drop).Move("d" + i, 0f, Vector2.Zero).Move("d" + i, seconds * 0.6f, to)
                    .Move("d" + i, seconds, to + new Vector2(0f, -0.35f)).Attach("d" + i, seconds * 0.95f, null);
            }

            if (splat != null)
            {
                c.Attach("splat", seconds * 0.3f, splat).Attach("splat", seconds * 0.98f, null);
            }
        });
        return b.Build();
    }
}
