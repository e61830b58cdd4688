using System.Globalization;
using System.Numerics;
using System.Text;
using Kettrow.Core;
using Kettrow.Enemies;
using Kettrow.Enemies.Bosses;
using Kettrow.Enemies.Kinds;
using Kettrow.Enemies.Waves;
using Kettrow.Hero.Pickups;
using Kettrow.Hero.Player;
using Kettrow.Hero.Weapons;
using Kettrow.Level;
using Kettrow.Level.Hud;
using Kettrow.Platform.Input;

namespace Kettrow.Tests.Support;

/// <summary>
/// A player made of keys. The <see cref="BotStyle.Player"/> walks (WASD) to the nearest zombie, turns to face
/// it, swings the sword (J), picks up vials on the way, and once it has its kills keeps out of every zombie's
/// reach. The <see cref="BotStyle.Beginner"/> only holds J and the key toward the nearest zombie when it is
/// behind him; the <see cref="BotStyle.Walker"/> holds J and walks 1.5 s each way, never aiming. As the engine's
/// input it writes down every key it presses, frame by frame, in the form of an input script, so a run can be
/// replayed in the window.
/// </summary>
public sealed class Bot : IInputBackend
{
    // The sword reaches 2 units ahead and 0.75 up or down; the bot strikes from well inside that.
    private const float StrikeX = 1.7f;
    private const float OffsetY = 0.5f;
    private const float VialDetour = 3f;

    // Moria's bats wait while she is this close across; from this far he shoots her, nearer he steps back.
    private const float MoriaBeforeBats = 5f;
    private const float MoriaShootFrom = 2.7f;

    // Below this share of his HP he takes the suit, or once it is gone, a BLOOD_BOX.
    private const float LowHp = 0.45f;

    // The bow's arrow flies at chest height: a zombie standing up to 0.9 below his feet or 0.3 above is struck.
    // This far above its line the zombies' stones and blows (level within 0.2 to 0.33) do not come.
    private const float ArrowOffsetY = 0.45f;
    private const float ShootNear = 0.9f;
    private const float ShootFar = 5f;

    // A hand this close is about to strike: he steps clear before he shoots again.
    private const float CrowdRadius = 0.8f;

    // He keeps this far under the band's top, so there is room to step over a stone.
    private const float EdgeTop = 0.5f;

    // Frames his legs and body have faced the zombie he shoots at.
    private int _facing;

    // Moments ahead, in seconds, at which an evading bot weighs where it and the zombies will stand.
    private static readonly float[] Lookahead = [0.1f, 0.25f, 0.45f, 0.7f, 1f];

    private readonly ScriptedInput _keys = new();
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _wanted = new();
    private readonly StringBuilder _script = new();
    private readonly Random _random;
    private readonly List<MonsterHandle> _threats = new();
    private bool _swingHeld;

    // The suit is one press an attempt: he remembers having put it on.
    private bool _ironPressed;
    private int _kitWait;
    private int _healWait;
    private int _playingFrames;

    public Bot(int seed, int kills, BotStyle style = BotStyle.Player)
    {
        _random = new Random(seed);
        Kills = kills;
        Style = style;
    }

    /// <summary>The walker's walk each way: 1.5 s at the game's 40 fps.</summary>
    public const int WalkerLegFrames = 60;

    public BotStyle Style { get; }

    /// <summary>Kills after which the bot stops swinging and only evades.</summary>
    public int Kills { get; set; }

    /// <summary>Takes the bow (key 2) as play starts and shoots from range instead of swinging.</summary>
    public bool Bow { get; init; }

    /// <summary>Against the brute he waits on its line beyond its charge's ring until it charges (for a picture of it).</summary>
    public bool DrawsCharge { get; init; }

    /// <summary>He first walks onto the first map's power drink while it lies there (for a picture of its aura).</summary>
    public bool TakesDrink { get; init; }

    /// <summary>In the iron suit he keeps its gatling on the boss instead of its blade (for a picture of its tracers).</summary>
    public bool SuitGun { get; init; }

    /// <summary>The frame whose input was read last, counted as the window's script player counts.</summary>
    public int Frame { get; private set; }

    /// <summary>Frames on which a shot should be taken, by name.</summary>
    public Dictionary<string, int> Shots { get; } = new();

    /// <summary>Keys tapped (down, and up the next frame) on the given frames, whatever the bot decides.</summary>
    public Dictionary<int, Key> Taps { get; } = new();

    public void Poll(InputState state)
    {
        Frame++;
        Decide();
        _keys.Poll(state);
    }

    /// <summary>The run's keys as an input script, shots included, under <paramref name="header"/> comment lines.</summary>
    public string Script(string header)
    {
        var text = new StringBuilder();
        foreach (var line in header.Split('\n'))
        {
            text.Append("# ").Append(line.TrimEnd()).Append('\n');
        }

        var lines = _script.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
        foreach (var (name, frame) in Shots)
        {
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{frame} shot {name}"));
        }

        foreach (var line in lines.OrderBy(l => int.Parse(l.Split(' ')[0], CultureInfo.InvariantCulture)))
        {
            text.Append(line).Append('\n');
        }

        return text.ToString();
    }

    private void Decide()
    {
        _wanted.Clear();
        var gm = GameManager.Instance;
        var hero = PlayerController.Instance;
        var waves = ListMonsterHandle.Instance;
        bool swing = false;
        bool playing = gm?.gameState == GAME_STATE.PLAYING && hero != null && hero.IsStarted && waves != null;
        if (playing && Style != BotStyle.Player)
        {
            // J stays down; only the walk keys change.
            _wanted.Add(HudKeys.AttackKey);
            if (Style == BotStyle.Beginner)
            {
                FaceNearest(hero!, waves!);
            }
            else
            {
                _wanted.Add(_playingFrames++ / WalkerLegFrames % 2 == 0 ? Key.D : Key.A);
            }
        }
        else if (playing && hero != null && waves != null)
        {
            // With its kills made it only keeps out of reach, so a count-down can run out on a living hero.
            if (waves.monsterDead < Kills)
            {
                swing = Steer(hero, waves);
            }
            else
            {
                Evade(hero, waves);
            }
        }

        foreach (var key in _held.Where(k => !_wanted.Contains(k)).ToList())
        {
            Release(key);
        }

        if (Taps.TryGetValue(Frame, out var tap))
        {
            _wanted.Add(tap);
        }

        foreach (var key in _wanted)
        {
            Press(key);
        }

        // A swing is a tap: down one frame, up the next, so every press starts one.
        if (_swingHeld)
        {
            Release(HudKeys.AttackKey);
            _swingHeld = false;
        }
        else if (swing)
        {
            Press(HudKeys.AttackKey);
            _swingHeld = true;
        }
    }

    /// <summary>The beginner's one decision: hold the key toward the nearest zombie while it stands behind him.</summary>
    private void FaceNearest(PlayerController hero, ListMonsterHandle waves)
    {
        Vector2 at = hero.Transform.Position;
        if (Nearest(waves, at) is { } zombie)
        {
            float dx = zombie.Transform.Position.X - at.X;
            if (hero.isBodyLeft == dx < 0f)
            {
                return;
            }

            _wanted.Add(dx > 0f ? Key.D : Key.A);
        }
    }

    /// <summary>Moves toward the vial or zombie that matters; true when a swing would land now.</summary>
    private bool Steer(PlayerController hero, ListMonsterHandle waves)
    {
        if (Bow)
        {
            return TakeBowAndShoot(hero, waves);
        }

        Vector2 at = hero.Transform.Position;
        if (TakesDrink && !hero.isPowerDrink && GroundDrink() is Vector2 drink)
        {
            // It is touched at its foot: he stands on its spot or as low as he can.
            float low = hero.playerMove?.minVertical ?? -2f;
            WalkTo(at, new Vector2(drink.X, MathF.Max(drink.Y - 0.5f, low + 0.05f)), 0.1f);
            return false;
        }

        UseKit(hero, waves, at);
        var boss = NearestBoss(waves, at);
        var near = Nearest(waves, at);
        // Moria near him matters more than her bats.
        if (boss is BossMoriaController && MoriaNear(boss, at))
        {
            return DuelMoria(hero, boss, at);
        }

        if (boss != null && NearestBat(waves, at) is { } bat && !Threatens(boss, at))
        {
            return ShootBat(hero, bat, at);
        }

        // The ape keeps his pace and slams all round it: near it, he keeps it in his sights whatever else comes.
        if (boss != null && (near == null || Vector2.Distance(at, boss.Transform.Position) < Vector2.Distance(at, near.Transform.Position) + 1f || Threatens(boss, at)
            || (boss is BossKingKongController && Vector2.Distance(at, boss.Transform.Position) < 7f)))
        {
            return FightBoss(hero, boss, at);
        }

        var zombie = near?.Transform;
        var vial = NearestVial(at);
        if (vial is Vector2 v && (zombie == null || Vector2.Distance(at, v) < VialDetour))
        {
            WalkTo(at, v, 0.2f);
            return false;
        }

        if (zombie == null)
        {
            return false;
        }

        Vector2 z = zombie.Position;
        float dx = z.X - at.X;
        float dy = z.Y - at.Y;
        bool facingRight = !hero.isBodyLeft;

        // A zombie strikes only when level with him (within a third of a unit); the sword reaches three
        // quarters up or down. So he keeps half a unit above or below his zombie and swings from there.
        float side = at.Y > z.Y ? 1f : -1f;
        if (at.Y < -1.8f)
        {
            side = 1f;
        }
        else if (at.Y > 1.6f)
        {
            side = -1f;
        }

        float wantY = z.Y + (side * OffsetY);
        if (MathF.Abs(at.Y - wantY) > 0.12f)
        {
            _wanted.Add(wantY > at.Y ? Key.W : Key.S);
        }

        bool inBand = MathF.Abs(dy) is > 0.34f and < 0.7f;
        if (MathF.Abs(dx) > StrikeX)
        {
            _wanted.Add(dx > 0 ? Key.D : Key.A);
            return false;
        }

        if (facingRight != dx > 0)
        {
            // A frame's step turns him.
            _wanted.Add(dx > 0 ? Key.D : Key.A);
            return false;
        }

        // A little hesitation now and then keeps seeded runs apart.
        return inBand && !hero.isAttacking && _random.Next(20) != 0;
    }

    /// <summary>Taps the gun key until the bow is in hand (the change plays first), then shoots.</summary>
    private bool TakeBowAndShoot(PlayerController hero, ListMonsterHandle waves)
    {
        if (hero.playerArms == PLAYER_ARMS.BOW)
        {
            return Shoot(hero, waves);
        }

        if (!_held.Contains(HudKeys.GunKey))
        {
            _wanted.Add(HudKeys.GunKey);
        }

        return false;
    }

    /// <summary>
    /// With the bow: stands across from the nearest zombie, half a unit above its line (where no zombie strikes or
    /// throws, and the arrow still finds its body), faces it and shoots; one that comes close he backs
    /// away from, and a hand about to reach him he evades first. True when a shot would fly now.
    /// </summary>
    private bool Shoot(PlayerController hero, ListMonsterHandle waves)
    {
        Vector2 at = hero.Transform.Position;
        var zombie = MostUrgent(waves, at);
        var vial = NearestVial(at);
        if (vial is Vector2 v && (zombie == null || Vector2.Distance(at, v) < VialDetour))
        {
            WalkTo(at, v, 0.2f);
            return false;
        }

        if (zombie == null)
        {
            return false;
        }

        Vector2 z = zombie.Transform.Position;
        float dx = z.X - at.X;
        float below = at.Y - z.Y;

        // J shoots the way his legs face; the HUD aims it a frame after they turn.
        bool facing = Faces(hero, dx);
        _facing = facing ? _facing + 1 : 0;
        bool shot = _facing > 2 && below is > -0.25f and < 0.85f && MathF.Abs(dx) < 7f && !hero.isAttacking && _random.Next(20) != 0;

        // A stone on its way: up over it or down under it, shooting as he goes.
        if (Dodge(hero, at))
        {
            return shot;
        }

        // A hand about to reach him: he gets clear first.
        if (Crowded(waves, at))
        {
            Evade(hero, waves);
            return shot && !_wanted.Contains(dx > 0 ? Key.A : Key.D);
        }

        var move = hero.playerMove;
        float top = move?.maxVertical ?? 2f;
        float bottom = move?.minVertical ?? -2f;

        // Above its line, where the arrow still finds its body and no zombie strikes or throws; off the band's
        // edges, where he could not step over or under a stone.
        float wantY = Math.Clamp(z.Y + ArrowOffsetY, bottom + 0.3f, top - EdgeTop);
        if (MathF.Abs(at.Y - wantY) > 0.08f)
        {
            _wanted.Add(wantY > at.Y ? Key.W : Key.S);
        }

        float across = MathF.Abs(dx);
        float limit = move?.maxHorizontal ?? 10f;
        bool roomBehind = dx > 0 ? at.X > -limit + 0.5f : at.X < limit - 0.5f;
        if (across > ShootFar || !facing)
        {
            _wanted.Add(dx > 0 ? Key.D : Key.A);
        }
        else if (across < ShootNear && roomBehind && !hero.isAttacking)
        {
            // Too close: back off, unless the field's end is behind him.
            _wanted.Add(dx > 0 ? Key.A : Key.D);
            return false;
        }

        return shot;
    }

    /// <summary>
    /// The zombie to shoot first: a thrower winding up, then any thrower (one arrow fells it, and it throws from
    /// afar), then a hand close by, then the nearest.
    /// </summary>
    private static MonsterHandle? MostUrgent(ListMonsterHandle waves, Vector2 at)
    {
        MonsterHandle? best = null;
        float bestScore = float.MaxValue;
        foreach (var list in waves.ListMonster.Values)
        {
            foreach (var zombie in list)
            {
                if (!zombie.GameObject.ActiveSelf || !zombie.isHittable || zombie.currentHP <= 0f || zombie.modelMonster?.type == MONSTER_TYPE.BAT)
                {
                    continue;
                }

                float d = Vector2.Distance(at, zombie.Transform.Position);
                float score = d;
                if (IsThrower(zombie) && d < 7f)
                {
                    score -= zombie.monsterState is MONSTER_STATE.ATTACK_LEFT or MONSTER_STATE.ATTACK_RIGHT ? 6f : 3f;
                }
                else if (d < 1.5f)
                {
                    score -= 4f;
                }

                if (score < bestScore)
                {
                    bestScore = score;
                    best = zombie;
                }
            }
        }

        return best;
    }

    /// <summary>Steps out of the path of a zombie's missile coming at him; true when he does.</summary>
    private bool Dodge(PlayerController hero, Vector2 at)
    {
        var pool = BulletManager.Instance;
        var move = hero.playerMove;
        if (pool == null || move == null)
        {
            return false;
        }

        float height = PlayerController.HitBoxSize.Y * hero.Transform.LocalScale.Y;
        for (int i = 0; i < pool.Transform.ChildCount; i++)
        {
            var bullet = pool.Transform.GetChild(i).GameObject.GetComponent<MonsterBulletHandler>();
            if (bullet == null || !bullet.GameObject.ActiveSelf)
            {
                continue;
            }

            Vector2 b = bullet.Transform.Position;
            float toward = bullet.isAttackRight ? at.X - b.X : b.X - at.X;
            if (toward < -0.5f || toward > 6f || b.Y < at.Y - 0.35f || b.Y > at.Y + height + 0.35f)
            {
                continue;
            }

            // Over it when it flies low on him and there is room above, else under it.
            bool up = b.Y - at.Y < height * 0.5f ? at.Y < move.maxVertical - 0.05f : at.Y <= move.minVertical + 0.05f;
            _wanted.Add(up ? Key.W : Key.S);
            return true;
        }

        return false;
    }

    private static bool IsThrower(MonsterHandle zombie) =>
        zombie.modelMonster?.type is MONSTER_TYPE.STONE or MONSTER_TYPE.SPEAR or MONSTER_TYPE.SPIDER or MONSTER_TYPE.SALIVA;

    /// <summary>A living melee zombie nearly within striking reach.</summary>
    private static bool Crowded(ListMonsterHandle waves, Vector2 at)
    {
        foreach (var list in waves.ListMonster.Values)
        {
            foreach (var zombie in list)
            {
                if (zombie.GameObject.ActiveSelf && zombie.isHittable && zombie.currentHP > 0f && !IsThrower(zombie))
                {
                    Vector2 z = zombie.Transform.Position;
                    if (Vector2.Distance(z, at) < CrowdRadius)
                    {
                        return true;
                    }
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Keeps out of every zombie's reach. Each frame it tries the eight directions and standing, looks a moment
    /// ahead with each zombie closing on him at its own pace (slower up and down than across), and takes the
    /// way that keeps him furthest from a strike, away from the field's ends where he could be pinned. A vial
    /// pulls him only where the way to it stays safe.
    /// </summary>
    private void Evade(PlayerController hero, ListMonsterHandle waves)
    {
        var move = hero.playerMove;
        if (move == null)
        {
            return;
        }

        Vector2 at = hero.Transform.Position;
        float speed = hero.modelPlayer.speed.get();
        _threats.Clear();
        foreach (var list in waves.ListMonster.Values)
        {
            foreach (var zombie in list)
            {
                if (zombie.GameObject.ActiveSelf && !zombie.isDying && zombie.modelMonster != null && zombie.currentHP > 0f)
                {
                    _threats.Add(zombie);
                }
            }
        }

        var vial = NearestVial(at);
        int bestX = 0;
        int bestY = 0;
        float bestCost = float.MaxValue;
        for (int x = -1; x <= 1; x++)
        {
            for (int y = -1; y <= 1; y++)
            {
                float cost = WayCost(at, x, y, speed, move, vial);
                if (cost < bestCost - 1e-4f)
                {
                    bestCost = cost;
                    bestX = x;
                    bestY = y;
                }
            }
        }

        if (bestX != 0)
        {
            _wanted.Add(bestX > 0 ? Key.D : Key.A);
        }

        if (bestY != 0)
        {
            _wanted.Add(bestY > 0 ? Key.W : Key.S);
        }
    }

    /// <summary>The danger of walking one way for a moment, less the pull of a vial that lies that way.</summary>
    private float WayCost(Vector2 at, int x, int y, float speed, MovePlayer move, Vector2? vial)
    {
        var way = new Vector2(x, y);
        if (way != Vector2.Zero)
        {
            way = Vector2.Normalize(way);
        }

        float cost = 0f;
        Vector2 end = at;
        foreach (float t in Lookahead)
        {
            end = ClampToField(at + (way * speed * t), move);
            foreach (var zombie in _threats)
            {
                cost += Danger(zombie, Closing(zombie, at, t), end);
            }
        }

        // The ends of the field are where two sides close in on him.
        float fromEnd = move.maxHorizontal - MathF.Abs(end.X);
        if (fromEnd < 3f)
        {
            cost += (3f - fromEnd) * 0.4f;
        }

        // So are the top and bottom of the band, where he can only run across.
        float fromEdge = MathF.Min(move.maxVertical - end.Y, end.Y - move.minVertical);
        if (fromEdge < 0.6f)
        {
            cost += (0.6f - fromEdge) * 0.5f;
        }

        if (vial is Vector2 v)
        {
            cost -= 0.6f / (1f + Vector2.Distance(end, v));
        }

        return cost;
    }

    /// <summary>Where a zombie stands after closing on the spot <paramref name="on"/> for <paramref name="t"/> seconds.</summary>
    private static Vector2 Closing(MonsterHandle zombie, Vector2 on, float t)
    {
        var model = zombie.modelMonster!;
        Vector2 z = zombie.Transform.Position;
        if (!zombie.isHittable || zombie.monsterState is MONSTER_STATE.ATTACK_LEFT or MONSTER_STATE.ATTACK_RIGHT)
        {
            // Still rising out of the ground, or standing to strike.
            return z;
        }

        float speed = model.speed.get();
        float dx = on.X - z.X;
        float dy = on.Y - z.Y;
        float stepX = MathF.Min(MathF.Max(MathF.Abs(dx) - model.deltaX, 0f), speed * t);
        float stepY = MathF.Min(MathF.Max(MathF.Abs(dy) - model.deltaY, 0f), speed * 0.5f * t);
        return new Vector2(z.X + (MathF.Sign(dx) * stepX), z.Y + (MathF.Sign(dy) * stepY));
    }

    /// <summary>
    /// High inside the box a zombie strikes from (level with him, close across), highest once a strike is
    /// under way and he is still within its reach; a zombie's line matters more than its distance across.
    /// </summary>
    private static float Danger(MonsterHandle zombie, Vector2 z, Vector2 hero)
    {
        var model = zombie.modelMonster!;
        float ex = MathF.Abs(hero.X - z.X);
        float ey = MathF.Abs(hero.Y - z.Y);
        float danger = 1f / (0.05f + ((ex / 1.2f) * (ex / 1.2f)) + ((ey / 0.5f) * (ey / 0.5f)));
        if (zombie.monsterState is MONSTER_STATE.ATTACK_LEFT or MONSTER_STATE.ATTACK_RIGHT
            && Vector2.Distance(hero, z) < model.distance + 0.2f)
        {
            danger += 20f;
        }

        return danger;
    }

    private static Vector2 ClampToField(Vector2 p, MovePlayer move) => new(
        Math.Clamp(p.X, -move.maxHorizontal, move.maxHorizontal),
        Math.Clamp(p.Y, move.minVertical, move.maxVertical));

    private void WalkTo(Vector2 at, Vector2 to, float near)
    {
        if (MathF.Abs(to.X - at.X) > near)
        {
            _wanted.Add(to.X > at.X ? Key.D : Key.A);
        }

        if (MathF.Abs(to.Y - at.Y) > near)
        {
            _wanted.Add(to.Y > at.Y ? Key.W : Key.S);
        }
    }

    private static MonsterHandle? Nearest(ListMonsterHandle waves, Vector2 at)
    {
        MonsterHandle? best = null;
        float bestDistance = float.MaxValue;
        foreach (var list in waves.ListMonster.Values)
        {
            foreach (var zombie in list)
            {
                if (!zombie.GameObject.ActiveSelf || !zombie.isHittable || zombie.currentHP <= 0f
                    || zombie.modelMonster?.type == MONSTER_TYPE.BAT)
                {
                    continue;
                }

                float d = Vector2.Distance(at, zombie.Transform.Position);
                if (d < bestDistance)
                {
                    bestDistance = d;
                    best = zombie;
                }
            }
        }

        return best;
    }

    /// <summary>The nearest boss that can be struck; a fleeing or dying one is no target.</summary>
    private static BossHandle? NearestBoss(ListMonsterHandle waves, Vector2 at)
    {
        BossHandle? best = null;
        float bestDistance = float.MaxValue;
        foreach (var boss in waves.ListBoss)
        {
            if (!boss.GameObject.ActiveSelf || !boss.isHittable || boss.isRunForYourLife || boss.currentHP <= 0f)
            {
                continue;
            }

            float d = Vector2.Distance(at, boss.Transform.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = boss;
            }
        }

        return best;
    }

    /// <summary>
    /// The sword against a boss. A boss starts its strike only with the hero nearly on its line (a quarter unit,
    /// the Butcher 0.4) and the sword reaches three quarters up or down, so he swings from about 0.62 off its
    /// line. He keeps out of the skills' rings: the hook's 5-5.5 units and the charge's 6.5-7 while on its line,
    /// the slam's 2.7 while on its line; a charging brute's line and a slamming ape's 4.4 he leaves at once.
    /// </summary>
    private bool FightBoss(PlayerController hero, BossHandle boss, Vector2 at)
    {
        var move = hero.playerMove;
        float top = move?.maxVertical ?? 2f;
        float bottom = move?.minVertical ?? -2f;
        Vector2 b = boss.Transform.Position;
        float dx = b.X - at.X;
        float dy = at.Y - b.Y;
        float across = MathF.Abs(dx);
        float d = Vector2.Distance(at, b);
        float side = dy >= 0f ? 1f : -1f;
        if (b.Y + (side * 0.7f) > top - 0.05f || b.Y + (side * 0.7f) < bottom + 0.05f)
        {
            side = -side;
        }

        bool skilling = boss.bossState is BOSS_STATE.SKILL_LEFT or BOSS_STATE.SKILL_RIGHT or BOSS_STATE.SKILL_ON_LEFT or BOSS_STATE.SKILL_ON_RIGHT;
        if (boss is BossHulkController hulk && (hulk.isUsingSKill || skilling))
        {
            // Off the charge's line, whichever side has room.
            _wanted.Add(side > 0f ? Key.W : Key.S);
            return false;
        }

        if (boss is BossKingKongController kong && skilling && d < kong.haflSkillArea + 0.6f)
        {
            _wanted.Add(dx > 0f ? Key.A : Key.D);
            _wanted.Add(side > 0f ? Key.W : Key.S);
            return false;
        }

        if (boss.bossState is BOSS_STATE.ATTACK_LEFT or BOSS_STATE.ATTACK_RIGHT && d < boss.modelMonster.distance + 0.4f)
        {
            // A strike on its way lands on anyone still inside its reach: away and off its line at once.
            _wanted.Add(side > 0f ? Key.W : Key.S);
            _wanted.Add(dx > 0f ? Key.A : Key.D);
            return false;
        }

        if (DrawsCharge && boss is BossHulkController { canUsingSkill: true })
        {
            // It charges as it closes on him through its ring: he backs off well off its line, where it never
            // strikes, and steps onto its line only inside the ring.
            bool ring = across is > 6.2f and < 7.6f;
            float chargeY = Math.Clamp(ring ? b.Y : b.Y + (side * 0.7f), bottom + 0.05f, top - 0.05f);
            if (MathF.Abs(at.Y - chargeY) > 0.08f)
            {
                _wanted.Add(chargeY > at.Y ? Key.W : Key.S);
            }

            float end = move?.maxHorizontal ?? 10f;
            bool room = dx > 0 ? at.X > -end + 0.5f : at.X < end - 0.5f;
            if (across < 8.5f && room)
            {
                _wanted.Add(dx > 0 ? Key.A : Key.D);

                // It keeps his pace: Flash (the first spell) takes him four units clear, into its ring.
                bool away = hero.isBodyLeft == dx > 0;
                bool space = dx > 0 ? at.X > -end + 5f : at.X < end - 5f;
                if (away && space && across is > 2f and < 3.4f && !_held.Contains(HudKeys.SpellKey))
                {
                    _wanted.Add(HudKeys.SpellKey);
                }
            }

            return false;
        }

        if (SuitGun && hero.playerSkin == PLAYER_SKIN.IRON)
        {
            return KiteBoss(hero, boss, at, side);
        }

        if (boss is BossMoriaController)
        {
            return DuelMoria(hero, boss, at);
        }

        // The ape while its slam is ready (or nearly): the gun from beyond its reach.
        if (boss is BossKingKongController)
        {
            return KiteBoss(hero, boss, at, side);
        }

        if (hero.playerArms != PLAYER_ARMS.SWORD && !_held.Contains(HudKeys.SwordKey))
        {
            // Back to the sword for the blows.
            _wanted.Add(HudKeys.SwordKey);
        }

        // Out of reach of a ring: wide of the line while the ring lies ahead.
        float line = 0.62f;
        if (boss.canUsingSkill && RingAhead(boss, d))
        {
            line = boss is BossButcherController ? 1.0f : 0.7f;
        }

        float wantY = Math.Clamp(b.Y + (side * line), bottom + 0.05f, top - 0.05f);
        if (MathF.Abs(at.Y - wantY) > 0.06f)
        {
            _wanted.Add(wantY > at.Y ? Key.W : Key.S);
        }

        bool facingRight = !hero.isBodyLeft;
        if (across > 1.3f)
        {
            // Across only once off its line, so he never walks into its strike or ring.
            if (MathF.Abs(dy) > 0.45f || across > 3f)
            {
                _wanted.Add(dx > 0 ? Key.D : Key.A);
            }

            return across < StrikeX && facingRight == dx > 0 && MathF.Abs(dy) is > 0.4f and < 0.74f && !hero.isAttacking;
        }

        if (across < 0.5f)
        {
            _wanted.Add(dx > 0 ? Key.A : Key.D);
            return false;
        }

        if (facingRight != dx > 0)
        {
            _wanted.Add(dx > 0 ? Key.D : Key.A);
            return false;
        }

        return MathF.Abs(dy) is > 0.4f and < 0.74f && !hero.isAttacking && _random.Next(20) != 0;
    }

    /// <summary>
    /// The gun against a boss whose strike reaches anyone within 2.7 units: he keeps 3.6 to 5.4 units across,
    /// a little above its line where the bullets find its body, backs off as it comes and, pinned at the field's
    /// end, passes it well off its line. Shoots whenever he faces it.
    /// </summary>
    private bool KiteBoss(PlayerController hero, BossHandle boss, Vector2 at, float side)
    {
        if (!GunInHand(hero))
        {
            return false;
        }

        var (limit, top, bottom) = Field(hero);
        Vector2 b = boss.Transform.Position;
        float dx = b.X - at.X;
        float across = MathF.Abs(dx);
        bool roomBehind = dx > 0 ? at.X > -limit + 0.6f : at.X < limit - 0.6f;

        // With the slam ready he stays far enough to outrun its 4.4 once it winds up.
        float near = boss is BossKingKongController ape && (ape.canUsingSkill || ape.coolDown > ape.modelMonster.skillCoolDown - 1.5f) ? 4.3f : 3.6f;
        if (!roomBehind && across < near)
        {
            // Pinned: round it well off its line.
            float passY = Math.Clamp(b.Y + (side * 1.3f), bottom + 0.05f, top - 0.05f);
            if (MathF.Abs(at.Y - passY) > 0.1f)
            {
                _wanted.Add(passY > at.Y ? Key.W : Key.S);
            }

            if (MathF.Abs(at.Y - b.Y) > 1.0f)
            {
                _wanted.Add(dx > 0 ? Key.D : Key.A);
            }

            return false;
        }

        float wantY = Math.Clamp(b.Y + ArrowOffsetY, bottom + 0.05f, top - 0.05f);
        if (MathF.Abs(at.Y - wantY) > 0.08f)
        {
            _wanted.Add(wantY > at.Y ? Key.W : Key.S);
        }

        float far = near + 1.8f;
        bool facing = Faces(hero, dx);
        if (across < near)
        {
            _wanted.Add(dx > 0 ? Key.A : Key.D);
            return false;
        }

        if (!facing || across > far)
        {
            _wanted.Add(dx > 0 ? Key.D : Key.A);
            return false;
        }

        return !hero.isAttacking && (at.Y - b.Y) is > -0.25f and < 0.85f;
    }

    /// <summary>Moria striking with him inside her reach, or closer across than he leaves her bats for.</summary>
    private static bool MoriaNear(BossHandle boss, Vector2 at)
    {
        Vector2 b = boss.Transform.Position;
        return Striking(boss, at) || MathF.Abs(b.X - at.X) < MoriaBeforeBats;
    }

    /// <summary>A boss strike under way with him still inside its reach.</summary>
    private static bool Striking(BossHandle boss, Vector2 at) =>
        boss.bossState is BOSS_STATE.ATTACK_LEFT or BOSS_STATE.ATTACK_RIGHT
        && Vector2.Distance(at, boss.Transform.Position) < boss.modelMonster.distance + 0.3f;

    /// <summary>
    /// The gun against Moria, who walks as fast as he does. She strikes only from within 1.5 units across and level
    /// with him, and her blow lands 0.55 s later on anyone within 2.7; a shot roots him for as long. So he shoots
    /// from 2.7 units or more, half a unit above her line (where the shot still finds her body), and only then
    /// steps back and off her line; pinned at the field's end he flashes past her.
    /// </summary>
    private bool DuelMoria(PlayerController hero, BossHandle boss, Vector2 at)
    {
        if (!GunInHand(hero))
        {
            return false;
        }

        var (limit, top, bottom) = Field(hero);
        Vector2 b = boss.Transform.Position;
        float dx = b.X - at.X;
        float across = MathF.Abs(dx);
        float dy = at.Y - b.Y;
        bool striking = Striking(boss, at);

        // Off her line on the side he is on, unless the band ends there.
        float side = dy >= 0f ? 1f : -1f;
        if ((side > 0 && at.Y > top - 0.3f) || (side < 0 && at.Y < bottom + 0.3f))
        {
            side = -side;
        }

        if (striking || across < MoriaShootFrom)
        {
            bool roomBehind = dx > 0 ? at.X > -limit + 0.6f : at.X < limit - 0.6f;
            if (roomBehind)
            {
                _wanted.Add(dx > 0 ? Key.A : Key.D);
                if (MathF.Abs(dy) < 0.9f || striking)
                {
                    _wanted.Add(side > 0 ? Key.W : Key.S);
                }

                return false;
            }

            // Pinned: toward her and off her line; Flash (the first spell) takes him along the keys, past her.
            float passY = Math.Clamp(b.Y + (side * 1.3f), bottom + 0.05f, top - 0.05f);
            if (MathF.Abs(at.Y - passY) > 0.1f)
            {
                _wanted.Add(passY > at.Y ? Key.W : Key.S);
            }

            _wanted.Add(dx > 0 ? Key.D : Key.A);
            if (across < 2.6f && !_held.Contains(HudKeys.SpellKey))
            {
                _wanted.Add(HudKeys.SpellKey);
            }

            return false;
        }

        float wantY = Math.Clamp(b.Y + 0.5f, bottom + 0.05f, top - 0.05f);
        if (MathF.Abs(at.Y - wantY) > 0.08f)
        {
            _wanted.Add(wantY > at.Y ? Key.W : Key.S);
        }

        bool facing = Faces(hero, dx);
        if (!facing || across > 6f)
        {
            _wanted.Add(dx > 0 ? Key.D : Key.A);
            return false;
        }

        return !hero.isAttacking && dy is > -0.25f and < 0.85f;
    }

    /// <summary>The field's half width and the walk band's top and bottom.</summary>
    private static (float Limit, float Top, float Bottom) Field(PlayerController hero)
    {
        var move = hero.playerMove;
        return (move?.maxHorizontal ?? 10f, move?.maxVertical ?? 2f, move?.minVertical ?? -2f);
    }

    /// <summary>True with a gun in hand; with the sword he taps the gun key (key 2) for the first gun.</summary>
    private bool GunInHand(PlayerController hero)
    {
        if (hero.playerArms != PLAYER_ARMS.SWORD)
        {
            return true;
        }

        if (!_held.Contains(HudKeys.GunKey))
        {
            _wanted.Add(HudKeys.GunKey);
        }

        return false;
    }

    /// <summary>Whether his legs and body both face the way <paramref name="dx"/> points: J fires the way the legs face.</summary>
    private static bool Faces(PlayerController hero, float dx)
    {
        bool legsLeft = hero.playerLegState is PLAYER_LEG_STATE.IDE_LEFT or PLAYER_LEG_STATE.RUN_LEFT or PLAYER_LEG_STATE.ATTACK_LEFT;
        return legsLeft == dx < 0 && hero.isBodyLeft == dx < 0;
    }

    /// <summary>The nearest bat on the field that a bullet can strike.</summary>
    private static MonsterHandle? NearestBat(ListMonsterHandle waves, Vector2 at)
    {
        MonsterHandle? best = null;
        float bestDistance = 9f;
        foreach (var list in waves.ListMonster.Values)
        {
            foreach (var zombie in list)
            {
                if (zombie.modelMonster?.type != MONSTER_TYPE.BAT || !zombie.GameObject.ActiveSelf || !zombie.isHittable || zombie.currentHP <= 0f)
                {
                    continue;
                }

                float d = Vector2.Distance(at, zombie.Transform.Position);
                if (d < bestDistance)
                {
                    bestDistance = d;
                    best = zombie;
                }
            }
        }

        return best;
    }

    /// <summary>The sword passes through bats: he takes the gun (key 2), stands on the bat's line and shoots.</summary>
    private bool ShootBat(PlayerController hero, MonsterHandle bat, Vector2 at)
    {
        if (!GunInHand(hero))
        {
            return false;
        }

        Vector2 z = bat.Transform.Position;
        float dx = z.X - at.X;
        float wantY = z.Y + ArrowOffsetY;
        if (MathF.Abs(at.Y - wantY) > 0.1f)
        {
            _wanted.Add(wantY > at.Y ? Key.W : Key.S);
        }

        bool facing = Faces(hero, dx);
        if (!facing || MathF.Abs(dx) > ShootFar)
        {
            _wanted.Add(dx > 0 ? Key.D : Key.A);
            return false;
        }

        return !hero.isAttacking && (at.Y - z.Y) is > -0.25f and < 0.85f;
    }

    /// <summary>Whether the boss's skill ring lies between where he stands and the boss's side.</summary>
    private static bool RingAhead(BossHandle boss, float d) => boss switch
    {
        BossButcherController => d > 4.3f && d < 6.2f,
        BossHulkController => d > 5.8f && d < 7.7f,
        BossKingKongController => d < 3.4f,
        _ => false,
    };

    /// <summary>A boss whose skill or strike is on its way to him.</summary>
    private static bool Threatens(BossHandle boss, Vector2 at)
    {
        float d = Vector2.Distance(at, boss.Transform.Position);
        return d < 8f && boss.bossState is BOSS_STATE.SKILL_LEFT or BOSS_STATE.SKILL_RIGHT or BOSS_STATE.SKILL_ON_LEFT or BOSS_STATE.SKILL_ON_RIGHT
            or BOSS_STATE.ATTACK_LEFT or BOSS_STATE.ATTACK_RIGHT;
    }

    /// <summary>
    /// The HUD's other keys: when low with a boss in, the second item (IRON) once, else the first (BLOOD_BOX); the
    /// spells when a boss or a crowd is close. A press is one frame down; the HUD's cooldowns refuse the rest.
    /// </summary>
    private void UseKit(PlayerController hero, ListMonsterHandle waves, Vector2 at)
    {
        // A heal waits only for the last heal, never for a spell.
        bool kitReady = _kitWait == 0;
        if (_kitWait > 0)
        {
            _kitWait--;
        }

        if (_healWait > 0)
        {
            _healWait--;
        }

        float hp = hero.modelPlayer.hp.get();
        var boss = NearestBoss(waves, at);
        bool iron = hero.playerSkin == PLAYER_SKIN.IRON;
        bool low = !iron && hp > 0f && hp < hero.maxPlayerHP * LowHp;
        if (low)
        {
            if (_healWait > 0)
            {
                return;
            }

            // The suit halves his pace and a boss takes a fifth of its blows: it is worth most as a second life,
            // but not against Moria, who would walk the slowed suit down while it barely hurts her.
            Key heal = HudKeys.ItemKey;
            if (boss != null && boss is not BossMoriaController && !_ironPressed)
            {
                heal = HudKeys.Item2Key;
                _ironPressed = true;
            }

            if (!_held.Contains(heal))
            {
                _wanted.Add(heal);
                _healWait = 20;
            }

            return;
        }

        Key? key = null;
        if (!kitReady || boss == null)
        {
            return;
        }

        if (boss is BossMoriaController)
        {
            // Rocket Drop for her bats (the first spell is kept for getting past her).
            if (NearestBat(waves, at) is { } bat && Vector2.Distance(at, bat.Transform.Position) < 5f)
            {
                key = HudKeys.Spell2Key;
            }
        }
        else if (Vector2.Distance(at, boss.Transform.Position) < 4f)
        {
            key = _random.Next(2) == 0 ? HudKeys.SpellKey : HudKeys.Spell2Key;
        }

        if (key is Key k && !_held.Contains(k))
        {
            _wanted.Add(k);
            _kitWait = 20;
        }
    }

    /// <summary>The power drink lying on the ground, if it lies there.</summary>
    private static Vector2? GroundDrink()
    {
        foreach (var drink in Kettrow.Platform.Engine.Current.FindObjectsOfType<UIItemStrongHandle>())
        {
            if (drink.GameObject.ActiveSelf)
            {
                return drink.Transform.Position;
            }
        }

        return null;
    }

    private static Vector2? NearestVial(Vector2 at)
    {
        Vector2? best = null;
        foreach (var vial in Kettrow.Platform.Engine.Current.FindObjectsOfType<UIVacxinItemHandle>())
        {
            if (!vial.isCollect && (best == null || Vector2.Distance(at, vial.Transform.Position) < Vector2.Distance(at, best.Value)))
            {
                best = vial.Transform.Position;
            }
        }

        return best;
    }

    private void Press(Key key)
    {
        if (_held.Add(key))
        {
            _keys.KeyDown(key);
            Write("down", key);
        }
    }

    private void Release(Key key)
    {
        if (_held.Remove(key))
        {
            _keys.KeyUp(key);
            Write("up", key);
        }
    }

    private void Write(string edge, Key key) =>
        _script.Append(CultureInfo.InvariantCulture, $"{Frame} key {edge} {key}\n");
}
