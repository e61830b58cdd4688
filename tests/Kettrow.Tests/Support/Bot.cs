using System.Globalization;
using System.Numerics;
using System.Text;
using Kettrow.Core;
using Kettrow.Enemies;
using Kettrow.Hero;
using Kettrow.Level;
using Kettrow.Platform.Input;

namespace Kettrow.Tests.Support;

/// <summary>
/// A player made of keys: it walks (WASD) to the nearest zombie, turns to face it, swings the sword (J), picks
/// up vials on the way, and stands still once it has its kills. As the engine's input it writes down every
/// key it presses, frame by frame, in the form of an input script, so a run can be replayed in the window.
/// </summary>
public sealed class Bot : IInputBackend
{
    // The sword reaches 2 units ahead and 0.75 up or down; the bot strikes from well inside that.
    private const float StrikeX = 1.7f;
    private const float OffsetY = 0.5f;
    private const float VialDetour = 3f;

    private readonly ScriptedInput _keys = new();
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _wanted = new();
    private readonly StringBuilder _script = new();
    private readonly Random _random;
    private bool _swingHeld;

    public Bot(int seed, int kills)
    {
        _random = new Random(seed);
        Kills = kills;
    }

    /// <summary>Kills after which the bot stops and stands.</summary>
    public int Kills { get; set; }

    /// <summary>The frame whose input was read last, counted as the window's script player counts.</summary>
    public int Frame { get; private set; }

    /// <summary>Frames on which a shot should be taken, by name.</summary>
    public Dictionary<string, int> Shots { get; } = new();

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
        if (gm?.gameState == GAME_STATE.PLAYING && hero != null && hero.IsStarted && waves != null)
        {
            // With its kills made it only keeps out of reach.
            swing = waves.monsterDead < Kills ? Steer(hero, waves) : Flee(hero, waves) && false;
        }

        foreach (var key in _held.Where(k => !_wanted.Contains(k)).ToList())
        {
            Release(key);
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

    /// <summary>Moves toward the vial or zombie that matters; true when a swing would land now.</summary>
    private bool Steer(PlayerController hero, ListMonsterHandle waves)
    {
        Vector2 at = hero.Transform.Position;
        var zombie = Nearest(waves, at);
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

    /// <summary>Keeps away from the nearest zombie, picking up vials that lie close.</summary>
    private bool Flee(PlayerController hero, ListMonsterHandle waves)
    {
        Vector2 at = hero.Transform.Position;
        var zombie = Nearest(waves, at);
        if (NearestVial(at) is Vector2 v && Vector2.Distance(at, v) < 1.5f)
        {
            WalkTo(at, v, 0.2f);
            return false;
        }

        if (zombie == null)
        {
            return false;
        }

        // Zombies strike only when level with him: he keeps half a unit off their line and backs off when close.
        Vector2 z = zombie.Transform.Position;
        float side = at.Y > z.Y ? 1f : -1f;
        if (at.Y < -1.8f)
        {
            side = 1f;
        }
        else if (at.Y > 1.6f)
        {
            side = -1f;
        }

        float wantY = z.Y + (side * 0.6f);
        if (MathF.Abs(at.Y - wantY) > 0.12f)
        {
            _wanted.Add(wantY > at.Y ? Key.W : Key.S);
        }

        float awayX = z.X > at.X ? -1f : 1f;
        if (MathF.Abs(z.X - at.X) < 1f && MathF.Abs(at.X + awayX) < 11f)
        {
            _wanted.Add(awayX > 0 ? Key.D : Key.A);
        }

        return false;
    }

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
