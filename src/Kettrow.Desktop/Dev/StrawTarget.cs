/*
 * Builds a practice target and turns hits into visible reactions and running counts. Create
 * assembles the object tree and hands the finished parts to the component. After that the hit
 * overrides raise counters and start timers, and Update runs the timers down and picks position,
 * tilt, sprite and tint from them. The overrides take nothing from the dummy's health, whatever
 * damage they are given. Two dummies may point at each other through Next, which the caller sets
 * after Create.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Enemies;
using Kettrow.Enemies.Kinds;
using Kettrow.Hero.Player;
using Kettrow.Hero.Weapons;
using Kettrow.Level;
using Kettrow.Platform.Effects;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Physics;
using Kettrow.Platform.Rendering;

namespace Kettrow.Desktop.Dev;

/// <summary>
/// A straw dummy on a post for the weapon range: it stands where a zombie would, never dies, and shows what the
/// weapons do to it. A blow flashes it and knocks it back (it springs back to its post), the flame sets it burning
/// for a while, and the thunder's own hit sends a bolt on to <see cref="Next"/>.
/// </summary>
public sealed class StrawTarget : MonsterHandle
{
    public const string Sprite = "dev_straw_target";
    public const string FlashSprite = "dev_straw_target_flash";
    public const float BurnSeconds = 2.5f;
    public const float FlashSeconds = 0.08f;
    public const float ShockSeconds = 0.2f;

    /// <summary>
    /// Share of the remaining distance covered per second: at 60 frames a second each frame closes
    /// 6/60, a tenth of the gap.
    /// </summary>
    private const float SpringBack = 6f;
    private const float ChestHeight = 1.1f;

    private static readonly Color Scorched = new(1f, 0.62f, 0.42f);
    private static readonly Color Shocked = new(0.7f, 0.85f, 1.5f);

    private SpriteRenderer? _body;
    private ParticleSystem? _flames;
    private ParticleSystem? _chips;
    private float _homeX;
    /// <summary>
    /// Runs on below zero; only its sign is read, so a new blow simply sets it back to
    /// FlashSeconds.
    /// </summary>
    private float _flash;
    private float _burn;
    private float _shock;
    private float _wobble;

    /// <summary>Where the chain of a thunder hit goes on to.</summary>
    public StrawTarget? Next { get; set; }

    public int Strikes { get; private set; }

    public int Burns { get; private set; }

    /// <summary>
    /// Counts chained shocks too, so one generating hit on a dummy with a Next adds one here and
    /// one there.
    /// </summary>
    public int Shocks { get; private set; }

    public Vector2 Chest => Transform.Position + new Vector2(0f, ChestHeight * Transform.LocalScale.Y);

    /// <summary>A dummy with its feet at <paramref name="feet"/>, scaled and sorted by the depth rule of the hero's band.</summary>
    public static StrawTarget Create(Vector2 feet, MovePlayer? band)
    {
        var root = new GameObject("StrawTarget") { Layer = GameLayers.Monster };
        root.Transform.Position = feet;
        // Without a band there is no depth to work from, so the dummy takes full scale and order
        // 500, with flames and chips at 501.
        var (scale, order) = band != null ? WalkBand.Depth(feet.Y, band.minVertical, band.heightPositonY) : (1f, 500);
        root.Transform.LocalScale = new Vector2(scale, scale);

        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector2(0.8f, 1.8f);
        box.Offset = new Vector2(0f, 0.9f);

        var look = new GameObject("Straw", root.Transform);
        look.Transform.LocalPosition = new Vector2(0f, 1f);
        var body = look.AddComponent<SpriteRenderer>();
        body.Sprite = Sprite;
        body.Size = new Vector2(1.1f, 2f);
        body.SortingOrder = order;

        var fire = new GameObject("Flames", root.Transform);
        fire.Transform.LocalPosition = new Vector2(0f, 0.9f);
        var flames = fire.AddComponent(new ParticleSystem
        {
            PlayOnAwake = false,
            EmissionRate = 45f,
            Shape = EmitShape.Box,
            BoxSize = new Vector2(0.7f, 1.2f),
            Direction = 90f,
            Spread = 25f,
            MinSpeed = 0.8f,
            MaxSpeed = 1.6f,
            MinLifetime = 0.35f,
            MaxLifetime = 0.6f,
            MinSize = 0.14f,
            MaxSize = 0.26f,
            EndSizeScale = 0.3f,
            StartColor = new Color(1f, 0.88f, 0.4f, 0.95f),
            EndColor = new Color(0.9f, 0.25f, 0.05f, 0f),
            SortingOrder = order + 1,
        });

        // Straw flying off at each blow.
        var chips = new GameObject("Chips", root.Transform);
        chips.Transform.LocalPosition = new Vector2(0f, 1.1f);
        // With no steady emission and no loop, each Play gives a single burst of 10 chips.
        var chipSystem = chips.AddComponent(new ParticleSystem
        {
            PlayOnAwake = false,
            Loop = false,
            Duration = 0.1f,
            EmissionRate = 0f,
            Bursts = [new ParticleBurst(0f, 10)],
            Direction = 60f,
            Spread = 120f,
            MinSpeed = 1.5f,
            MaxSpeed = 3.5f,
            MinLifetime = 0.3f,
            MaxLifetime = 0.5f,
            MinSize = 0.06f,
            MaxSize = 0.12f,
            StartColor = new Color(0.98f, 0.86f, 0.45f, 1f),
            EndColor = new Color(0.75f, 0.58f, 0.25f, 0.2f),
            Gravity = new Vector2(0f, -9f),
            SortingOrder = order + 1,
        });

        var target = root.AddComponent<StrawTarget>();
        target._chips = chipSystem;
        target._body = body;
        target._flames = flames;
        // Needed before the first Update, which pulls the dummy towards this X; left at zero it
        // would slide off to X = 0.
        target._homeX = feet.X;
        target.modelMonster.hp.set(1_000_000f);
        target.monsterState = MONSTER_STATE.IDLE_LEFT;
        return target;
    }

    public override void OnHit(int hp, bool fromRight, PLAYER_ARMS arm)
    {
        Strikes++;
        _flash = FlashSeconds;
        _wobble = fromRight ? -14f : 14f;
        if (_chips != null)
        {
            // Mirrored about 90, so the chips lean to the other side when the blow does, just as
            // the tilt changes sign.
            _chips.Direction = fromRight ? 60f : 120f;
            _chips.Play();
        }
    }

    public override void OnBurning(int hp)
    {
        // Each call counts and restarts the full burn, even in mid-burn; the seconds do not add
        // up.
        Burns++;
        isBurning = true;
        _burn = BurnSeconds;
        _flames?.Play();
    }

    public override void OnElectricShocking(int hp, bool isGenerate)
    {
        Shocks++;
        _shock = ShockSeconds;
        // Only a generating hit travels on. The chained call passes false and so ends after one
        // step; two dummies linked to each other would otherwise call back and forth without end.
        if (!isGenerate || Next == null)
        {
            return;
        }

        int order = _body?.SortingOrder ?? 0;
        // The body's order plus 2 lifts the bolt over the flames and chips, which sit at plus 1.
        LightningBoltManager.Instance?.OnCreateLightning(Chest, Next.Chest, order + 2).OnPlay();
        Next.OnElectricShocking(hp, false);
    }

    protected override void Update()
    {
        float dt = Engine.Time.DeltaTime;
        var position = Transform.Position;
        // Only X springs back. A gap of 0.6 shrinks by 0.06 in a 1/60 s frame; the cap at 1 makes
        // a long frame land on the post instead of overshooting it.
        Transform.Position = new Vector2(position.X + ((_homeX - position.X) * MathF.Min(1f, SpringBack * dt)), position.Y);
        // A tilt of 14 falls to about 11.7 after a 1/60 s frame. From 0.1 s up the factor is held
        // at zero, so a slow frame cannot flip the tilt.
        _wobble *= MathF.Max(0f, 1f - (10f * dt));
        Transform.LocalRotation = _wobble;

        _flash -= dt;
        _shock -= dt;
        if (isBurning)
        {
            _burn -= dt;
            if (_burn <= 0f)
            {
                isBurning = false;
                _flames?.Stop();
            }
        }

        if (_body != null)
        {
            _body.Sprite = _flash > 0f ? FlashSprite : Sprite;
            // A shock's tint wins over the burn's and gives way to it after 0.2 s. The flash swaps
            // the sprite instead, so it can show together with either tint.
            _body.Color = _shock > 0f ? Shocked : isBurning ? Scorched : Color.White;
        }
    }
}
