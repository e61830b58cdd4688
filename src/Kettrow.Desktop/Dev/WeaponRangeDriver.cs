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
/// Runs the weapon range: once the game manager has loaded it grants the guns the range shows (in memory, never
/// saved), opens map 1's first level, and after the hero's landing plays the level in place of the HUD: it feeds
/// ammo, presses and holds the attack and changes weapons in front of two straw dummies, sword → flame →
/// thunder → bow → shotgun → AWM → bazooka and round again.
/// </summary>
public sealed class WeaponRangeDriver : Component
{
    public const float SwordSeconds = 3f;
    public const float FlameSeconds = 3f;
    public const float ThunderSeconds = 3.5f;
    public const float GunSeconds = 2.5f;
    public const float ChangeSeconds = 1.2f;
    public const float AimSeconds = 0.5f;
    public const int Ammo = 99;

    public static readonly PLAYER_ARMS[] Granted = [PLAYER_ARMS.FIRE_GUN, PLAYER_ARMS.THUNDER_GUN, PLAYER_ARMS.SHOTGUN, PLAYER_ARMS.AWM_GUN, PLAYER_ARMS.BAZOOKA];

    /// <summary>The range's round, in order: each weapon, how long it is worked and how its attack is pressed.</summary>
    public static readonly WeaponRangeStage[] Stages =
    [
        new(PLAYER_ARMS.SWORD, SwordSeconds, "sword", Press.Combo),
        new(PLAYER_ARMS.FIRE_GUN, FlameSeconds, "flame", Press.Hold),
        new(PLAYER_ARMS.THUNDER_GUN, ThunderSeconds, "thunder", Press.Single),
        new(PLAYER_ARMS.BOW, GunSeconds, "bow", Press.Single),
        new(PLAYER_ARMS.SHOTGUN, GunSeconds, "shotgun", Press.Single),
        new(PLAYER_ARMS.AWM_GUN, GunSeconds, "awm", Press.Aim),
        new(PLAYER_ARMS.BAZOOKA, GunSeconds, "bazooka", Press.Single),
    ];

    private Phase _phase = Phase.Boot;
    private int _stage;
    private float _time;
    private float _pressedAt;
    private TextMesh? _caption;
    private Vector2 _mark;
    private string _title = string.Empty;
    private int _shown = -1;

    public enum Press
    {
        /// <summary>A three-strike combo whenever he stands idle.</summary>
        Combo,

        /// <summary>Held down: the attack loops until the hold ends.</summary>
        Hold,

        /// <summary>One shot a press, whenever he stands idle.</summary>
        Single,

        /// <summary>Pressed to aim while he stands idle, let go after <see cref="AimSeconds"/> to fire.</summary>
        Aim,
    }

    private enum Phase
    {
        Boot,
        Landing,
        Using,
        Changing,
    }

    /// <summary>The dummies, near (sword's reach) and far (flame's and thunder's).</summary>
    public StrawTarget? Near { get; private set; }

    public StrawTarget? Far { get; private set; }

    /// <summary>The weapon the range is working now.</summary>
    public WeaponRangeStage Current => Stages[_stage];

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

        // The level's zombies still come: on the range he never falls.
        if (hero.modelPlayer.hp.get() < hero.maxPlayerHP)
        {
            hero.modelPlayer.hp.set(hero.maxPlayerHP);
        }

        // The sword's lunge follows the stick; on the range he keeps to his mark in front of the dummies.
        if (hero.Transform.Position != _mark)
        {
            hero.Transform.Position = _mark;
            hero.playerMove?.onReScale();
        }

        ShowCounts();
        if (_phase == Phase.Changing)
        {
            if (_time >= ChangeSeconds)
            {
                Begin(Phase.Using);
            }

            return;
        }

        var stage = Current;

        // After its time, once he stands idle, the stage ends with the change to the next weapon.
        if (_time >= stage.Seconds && Idle(hero))
        {
            _stage = (_stage + 1) % Stages.Length;
            hero.OnChangePlayerArms(Current.Arm);
            Begin(Phase.Changing);
            return;
        }

        switch (stage.How)
        {
            case Press.Combo:
                if (Idle(hero))
                {
                    Attack(hero, combo: 3);
                }

                break;
            case Press.Hold:
                hero.isAttackRight = _time < stage.Seconds - 0.3f;
                if (hero.isAttackRight && hero.playerBodyState != PLAYER_BODY_STATE.ATTACK_RIGHT)
                {
                    Attack(hero, combo: 1);
                }

                break;
            case Press.Single:
                if (Idle(hero))
                {
                    Attack(hero, combo: 1);
                }

                break;
            case Press.Aim:
                if (Idle(hero))
                {
                    Attack(hero, combo: 1);
                    _pressedAt = _time;
                }
                else if (hero.isAttackRight && _time - _pressedAt >= AimSeconds)
                {
                    // As the HUD's button does when it is let go.
                    hero.isAttackRight = false;
                    hero.OnShootingAwmGun();
                }

                break;
        }

    }

    private static bool Idle(PlayerController hero) =>
        !hero.isAttacking && hero.playerBodyState is PLAYER_BODY_STATE.IDE_LEFT or PLAYER_BODY_STATE.IDE_RIGHT;

    private static void Attack(PlayerController hero, int combo)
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
        Begin(Phase.Using);
    }

    private void Begin(Phase phase)
    {
        _phase = phase;
        _time = 0f;
        if (phase == Phase.Using)
        {
            _title = "Weapon range: " + Current.Caption;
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
