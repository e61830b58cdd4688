using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Hero.Player;
using Kettrow.Level;
using Kettrow.Level.Hud;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;

namespace Kettrow.Desktop.Dev;

/// <summary>
/// Runs the weapon range: once the game manager has loaded it grants the flame and thunder guns (in memory, never
/// saved), opens map 1's first level, and after the hero's landing plays the level in place of the HUD: it feeds
/// ammo, presses and holds the attack and changes weapons, sword → flame → thunder and round again, in front of
/// two straw dummies.
/// </summary>
public sealed class WeaponRangeDriver : Component
{
    public const float SwordSeconds = 3f;
    public const float FlameSeconds = 3f;
    public const float ThunderSeconds = 3.5f;
    public const float ChangeSeconds = 1.2f;
    public const int Ammo = 99;

    public static readonly PLAYER_ARMS[] Granted = [PLAYER_ARMS.FIRE_GUN, PLAYER_ARMS.THUNDER_GUN];

    private Phase _phase = Phase.Boot;
    private float _time;
    private TextMesh? _caption;
    private Vector2 _mark;
    private string _title = string.Empty;
    private int _shown = -1;

    private enum Phase
    {
        Boot,
        Landing,
        Sword,
        ToFlame,
        Flame,
        ToThunder,
        Thunder,
        ToSword,
    }

    /// <summary>The dummies, near (sword's reach) and far (flame's and thunder's).</summary>
    public StrawTarget? Near { get; private set; }

    public StrawTarget? Far { get; private set; }

    protected override void Update()
    {
        _time += Engine.Time.DeltaTime;
        switch (_phase)
        {
            case Phase.Boot:
                Boot();
                return;
            case Phase.Landing:
                Land();
                return;
        }

        var hero = PlayerController.Instance;
        if (hero == null || GameManager.Instance is not { gameState: GAME_STATE.PLAYING })
        {
            return;
        }

        // The gun in hand never runs dry: its HUD slot is the second one, kept full.
        if (GamePlayUIHandle.Instance is { } hud && hero.playerArms != PLAYER_ARMS.SWORD && hud.ListUIGunEquiped[1] is { } slot)
        {
            if (slot.type != hero.playerArms || slot.numberBullet != Ammo)
            {
                slot.OnSetData(hero.playerArms, Ammo);
                slot.OnUpdateBullet(Ammo);
            }

            hud.weaponUsedIndex = 2;
        }

        // The sword's lunge follows the stick; on the range he keeps to his mark in front of the dummies.
        if (hero.Transform.Position != _mark)
        {
            hero.Transform.Position = _mark;
            hero.playerMove?.onReScale();
        }

        ShowCounts();
        switch (_phase)
        {
            case Phase.Sword:
                // A three-strike combo whenever he stands idle.
                if (!Next(hero, SwordSeconds, Phase.ToFlame, PLAYER_ARMS.FIRE_GUN) && Idle(hero))
                {
                    Press(hero, combo: 3);
                }

                break;
            case Phase.Flame:
                // Held down: the flame loops until the hold ends.
                hero.isAttackRight = _time < FlameSeconds - 0.3f;
                if (hero.isAttackRight && hero.playerBodyState != PLAYER_BODY_STATE.ATTACK_RIGHT)
                {
                    Press(hero, combo: 1);
                }

                Next(hero, FlameSeconds, Phase.ToThunder, PLAYER_ARMS.THUNDER_GUN);
                break;
            case Phase.Thunder:
                // One shot a press.
                if (!Next(hero, ThunderSeconds, Phase.ToSword, PLAYER_ARMS.SWORD) && Idle(hero))
                {
                    Press(hero, combo: 1);
                }

                break;
            case Phase.ToFlame:
                Settle(Phase.Flame);
                break;
            case Phase.ToThunder:
                Settle(Phase.Thunder);
                break;
            case Phase.ToSword:
                Settle(Phase.Sword);
                break;
        }
    }

    private static bool Idle(PlayerController hero) =>
        !hero.isAttacking && hero.playerBodyState is PLAYER_BODY_STATE.IDE_LEFT or PLAYER_BODY_STATE.IDE_RIGHT;

    private static void Press(PlayerController hero, int combo)
    {
        hero.isAttackRight = true;
        hero.countAttackRight = combo;
        hero.playerLegState = PLAYER_LEG_STATE.ATTACK_RIGHT;
        hero.OnSetAnimationBody(PLAYER_BODY_STATE.ATTACK_RIGHT);
    }

    private void Boot()
    {
        var manager = GameManager.Instance;
        if (manager is not { IsLoaded: true })
        {
            return;
        }

        var arms = manager.MODELPLAYERARM;
        foreach (var arm in Granted)
        {
            if (manager.OnGetPlayerGun(arm) == null && DataManager.OnGetModelGunDefault(arm) is { } gun)
            {
                gun.equipState = 1;
                gun.numberBullet = Ammo;
                arms.ListGunType.Add(arm);
                arms.ListModelGun.Add(gun);
            }
        }

        manager.OnCreateModelLevel(MAP_TYPES.GRAY_1, 0);
        _phase = Phase.Landing;
        Engine.Scenes.LoadScene(ScenesName.GamePlay);
    }

    private void Land()
    {
        var hero = PlayerController.Instance;
        if (hero is not { IsStarted: true })
        {
            return;
        }

        GameManager.Instance?.OnSetGameState(GAME_STATE.PLAYING);
        Vector2 feet = hero.Transform.Position;
        _mark = feet;
        Far = StrawTarget.Create(feet + new Vector2(3.1f, 0f), hero.playerMove);
        Near = StrawTarget.Create(feet + new Vector2(1.35f, 0f), hero.playerMove);
        Near.Next = Far;
        Far.Next = Near;

        var caption = new GameObject("RangeCaption");
        caption.Transform.Position = new Vector2(feet.X + 1.5f, 2.6f);
        _caption = caption.AddComponent<TextMesh>();
        _caption.CharacterSize = 0.42f;
        _caption.Bold = true;
        _caption.SortingLayerName = "Foreground";
        Begin(Phase.Sword, "Weapon range: sword");
    }

    /// <summary>After its time, once he stands idle, the phase ends with the change to the next weapon.</summary>
    private bool Next(PlayerController hero, float seconds, Phase change, PLAYER_ARMS arm)
    {
        if (_time < seconds || !Idle(hero))
        {
            return false;
        }

        hero.OnChangePlayerArms(arm);
        Begin(change, null);
        return true;
    }

    private void Settle(Phase next)
    {
        if (_time >= ChangeSeconds)
        {
            Begin(next, next switch
            {
                Phase.Flame => "Weapon range: flame",
                Phase.Thunder => "Weapon range: thunder",
                _ => "Weapon range: sword",
            });
        }
    }

    private void Begin(Phase phase, string? caption)
    {
        _phase = phase;
        _time = 0f;
        if (caption != null)
        {
            _title = caption;
            _shown = -1;
        }
    }

    /// <summary>The caption with what the dummies have taken so far, rewritten only when it changes.</summary>
    private void ShowCounts()
    {
        if (_caption == null || Near == null || Far == null)
        {
            return;
        }

        int strikes = Near.Strikes + Far.Strikes;
        int burns = Near.Burns + Far.Burns;
        int shocks = Near.Shocks + Far.Shocks;
        int key = (strikes * 1_000_000) + (burns * 1000) + shocks;
        if (key != _shown)
        {
            _shown = key;
            _caption.Text = $"{_title}   strikes {strikes} · burns {burns} · shocks {shocks}";
        }
    }
}
