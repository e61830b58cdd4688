using System.Numerics;
using Kettrow.Enemies.Kinds;
using Kettrow.Level;
using Kettrow.Platform;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Physics;
using Kettrow.Platform.Rendering;

namespace Kettrow.Hero.Weapons;

/// <summary>The four projectiles the bullet pool copies: a picture on a kinematic body, and the hero's with a trail.</summary>
public static class BulletTemplates
{
    public const string TrailSprite = "bullet_trail";
    public const string StoneSprite = "bullet_stone";
    public const string SpearSprite = "bullet_spear";
    public const string WebSprite = "bullet_web";

    /// <summary>The trail is twice the streak's length, drawn on its back half only, so mirroring it puts it behind a shot going left.</summary>
    public static readonly Vector2 TrailSize = new(2.4f, 0.16f);

    public static GameObject Player(Engine engine)
    {
        var template = Projectile(engine, "bullet_player", "bullet_gun", new Vector2(0.42f, 0.14f), GameLayers.PlayerBullet);
        var trail = new GameObject("trail", template.Transform);
        trail.AddComponent(new SpriteRenderer { Sprite = TrailSprite, Size = TrailSize, Enabled = false });
        template.AddComponent<BulletHandle>();
        return template;
    }

    public static GameObject Stone(Engine engine) => Monster(engine, "bullet_stone", StoneSprite, new Vector2(0.34f, 0.3f));

    public static GameObject Spear(Engine engine) => Monster(engine, "bullet_spear", SpearSprite, new Vector2(1.3f, 0.16f));

    public static GameObject Web(Engine engine) => Monster(engine, "bullet_spider", WebSprite, new Vector2(0.6f, 0.6f));

    private static GameObject Monster(Engine engine, string name, string sprite, Vector2 size)
    {
        var template = Projectile(engine, name, sprite, size, GameLayers.MonsterBullet);
        template.AddComponent<MonsterBulletHandler>();
        return template;
    }

    private static GameObject Projectile(Engine engine, string name, string sprite, Vector2 size, int layer)
    {
        var template = GameObject.CreateTemplate(name, engine);
        template.Layer = layer;
        template.AddComponent(new SpriteRenderer { Sprite = sprite, Size = size });
        template.AddComponent<KinematicBody>();
        return template;
    }
}
