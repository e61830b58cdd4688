using System.Numerics;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Rendering;

namespace Kettrow.Enemies.EnergyContainers;

/// <summary>
/// The energy cell on its stand: a cyan glass cell with a glowing core over a metal stand. Its clips carry the
/// three looks in the cell's attachment (whole, cracked, broken), the hit shakes, the two breaks that crack it
/// further, and the death that bursts it ("onexplosion") and leaves the stand with a few shards.
/// </summary>
public static class EnergyContainerSkeleton
{
    public const string StandSprite = "energy_stand";
    public const string CellWhole = "energy_cell";
    public const string CellCracked = "energy_cell_cracked";
    public const string CellBroken = "energy_cell_broken";
    public const string ShardSprite = "energy_shard";

    /// <summary>Stand and cell together, in world units.</summary>
    public const float Height = 1.9f;

    private static readonly Color Core = Color.FromBytes(150, 255, 250);

    public static SkeletonData Cell()
    {
        var b = new SkeletonDataBuilder("energy_container")
            .Bone("root")
            .Bone("stand", "root")
            .Bone("cell", "stand", y: 0.55f, rotation: 90f, length: 1.3f)
            .Bone("core", "cell", x: 0.62f)
            .Bone("shard1", "root", x: -0.35f, y: 0.1f)
            .Bone("shard2", "root", x: 0.4f, y: 0.06f)
            .Sprite("stand", "stand", StandSprite, new Vector2(1.3f, 0.62f), new Vector2(0f, 0.31f))
            .Shape("core_glow", "core", ShapeKind.Circle, new Vector2(0.7f, 0.7f), color: Core.WithAlpha(0.35f))
            .Shape("core", "core", ShapeKind.Circle, new Vector2(0.36f, 0.36f), color: Core)
            .Sprite("cell", "cell", CellWhole, new Vector2(0.95f, 1.3f), new Vector2(0.65f, 0f), rotation: -90f)
            .Sprite("cell", "cell", CellCracked, new Vector2(0.95f, 1.3f), new Vector2(0.65f, 0f), rotation: -90f)
            .Sprite("cell", "cell", CellBroken, new Vector2(0.95f, 1.3f), new Vector2(0.65f, 0f), rotation: -90f)
            .Sprite("shard1", "shard1", ShardSprite, new Vector2(0.3f, 0.24f))
            .Sprite("shard2", "shard2", ShardSprite, new Vector2(0.26f, 0.2f), rotation: 40f)
            .SlotSetup("shard1", null)
            .SlotSetup("shard2", null);

        Idle(b, "idle100", CellWhole, 1.4f);
        Idle(b, "idle70", CellCracked, 1.2f);
        Idle(b, "idle40", CellBroken, 1.0f);
        b.Clip("idledead", 1f, c => Looks(c, null));
        Hit(b, "hit100", CellWhole);
        Hit(b, "hit70", CellCracked);
        Hit(b, "hit40", CellBroken);
        Break(b, "break70", CellWhole, CellCracked);
        Break(b, "break40", CellCracked, CellBroken);
        b.Clip("die", 1f, c =>
        {
            // The cell flashes, bursts and leaves its stand with shards around it.
            Looks(c, CellBroken);
            Shake(c, 0.3f, 0.08f);
            c.Event(0.1f, EnergyContainerHandle.ExplosionEvent)
                .Attach("cell", 0.3f, null).Attach("core", 0.3f, null).Attach("core_glow", 0.3f, null)
                .Attach("shard1", 0.3f, ShardSprite).Attach("shard2", 0.3f, ShardSprite)
                .Move("shard1", 0.3f, new Vector2(0.2f, 1.2f)).Move("shard1", 0.7f, Vector2.Zero)
                .Move("shard2", 0.3f, new Vector2(-0.2f, 1.1f)).Move("shard2", 0.75f, Vector2.Zero);
        });
        return b.Build();
    }

    /// <summary>Every clip sets the cell's look and the core from its start.</summary>
    private static void Looks(ClipBuilder c, string? cell)
    {
        c.Attach("cell", 0f, cell).Attach("core", 0f, cell == null ? null : "core").Attach("core_glow", 0f, cell == null ? null : "core_glow")
            .Attach("shard1", 0f, null).Attach("shard2", 0f, null);
    }

    /// <summary>The core rises and falls; the more broken the cell, the faster it flickers.</summary>
    private static void Idle(SkeletonDataBuilder b, string name, string cell, float s) => b.Clip(name, s, c =>
    {
        Looks(c, cell);
        c.Move("core", 0f, Vector2.Zero).Move("core", s / 2f, new Vector2(0.12f, 0f)).Move("core", s, Vector2.Zero);
        if (cell != CellWhole)
        {
            c.Attach("core_glow", s * 0.45f, null).Attach("core_glow", s * 0.55f, "core_glow");
        }
    });

    private static void Hit(SkeletonDataBuilder b, string name, string cell) => b.Clip(name, 0.35f, c =>
    {
        Looks(c, cell);
        Shake(c, 0.35f, 0.06f);
    });

    private static void Break(SkeletonDataBuilder b, string name, string from, string to) => b.Clip(name, 0.6f, c =>
    {
        Looks(c, from);
        Shake(c, 0.6f, 0.1f);
        c.Attach("cell", 0.3f, to).Attach("core_glow", 0.2f, null).Attach("core_glow", 0.4f, "core_glow");
    });

    private static void Shake(ClipBuilder c, float s, float amount)
    {
        c.Move("cell", 0f, Vector2.Zero);
        for (int i = 1; i < 6; i++)
        {
            c.Move("cell", s * i / 6f, new Vector2(0f, i % 2 == 0 ? amount : -amount));
        }

        c.Move("cell", s, Vector2.Zero);
    }
}
