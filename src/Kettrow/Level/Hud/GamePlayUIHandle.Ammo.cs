using System.Numerics;
using Kettrow.Core;
using Kettrow.Hero.Player;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Tweening;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Level.Hud;

/// <summary>
/// The three weapon slots (the sword, then up to two guns): the weapon buttons and the layout-2 cycle, the
/// slots' stacking, and the level's ammo, which lives in the slots until a win or a game over saves it.
/// </summary>
public partial class GamePlayUIHandle
{
    /// <summary>How long a slot takes to reach its new place.</summary>
    public const float SlotMoveSeconds = 0.2f;

    /// <summary>Slot numbers for <see cref="MoveItemArmToSlot"/>.</summary>
    public const int SlotFront = 0;
    public const int SlotBehind = 1;
    public const int SlotLast = 2;

    /// <summary>The grey of a gun button out of use.</summary>
    public static readonly Color GunButtonGrey = new(133f / 255f, 133f / 255f, 133f / 255f, 1f);

    /// <summary>The weapon slot widgets W0 (the sword), W1 and W2.</summary>
    public GamePlayUIGunEquiped?[] ListUIGunEquiped = new GamePlayUIGunEquiped?[3];

    /// <summary>The sword, then the equipped guns.</summary>
    public List<PLAYER_ARMS> ListArmIDEquiped = [];

    /// <summary>The weapon in hand as a slot number: 1 the sword (W0), 2 W1, 3 W2.</summary>
    public int weaponUsedIndex = 1;

    public Vector2 UIGunEquipedSlot0 = new(-240f, -20f);
    public Vector2 UIGunEquipedSlot1 = new(-360f, -30f);
    public Vector2 UIGunEquipedSlot2 = new(-420f, -40f);

    /// <summary>The slot of the weapon in hand.</summary>
    private GamePlayUIGunEquiped? InHand =>
        weaponUsedIndex >= 1 && weaponUsedIndex <= ListUIGunEquiped.Length ? ListUIGunEquiped[weaponUsedIndex - 1] : null;

    /// <summary>One shot or blow of the arm in hand: a gun spends one of its slot's ammo.</summary>
    public void OnAttack(PLAYER_ARMS arm, bool isCombo)
    {
        if (arm == PLAYER_ARMS.SWORD || InHand is not { } slot)
        {
            return;
        }

        slot.numberBullet -= 1;
        slot.OnUpdateBullet(slot.numberBullet);
        if (slot.numberBullet <= 0)
        {
            Hero?.OnShowBulletEmpty();
            slot.numberBullet = 0;
        }
    }

    /// <summary>The ammo of the slot in hand when it holds this arm; 0 for the sword or another arm.</summary>
    public int OnGetNumberBullet(PLAYER_ARMS arm)
    {
        if (arm == PLAYER_ARMS.SWORD || InHand is not { } slot || slot.type != arm)
        {
            return 0;
        }

        if (slot.numberBullet <= 0)
        {
            Hero?.OnShowBulletEmpty();
        }
        else
        {
            Hero?.OnHideBulletEmpty();
        }

        return slot.numberBullet;
    }

    /// <summary>A cartridge box refills the slot in hand.</summary>
    public void OnUpdateNumberBullet() => InHand?.OnResetBullet();

    /// <summary>The sword in hand and the start arrangement.</summary>
    public void OnResetUISlotWeapon()
    {
        weaponUsedIndex = 1;
        if (ListArmIDEquiped.Count == 3)
        {
            Arrange(0, 1, 2);
        }
        else if (ListArmIDEquiped.Count == 2)
        {
            Arrange(0, 1, -1);
        }

        onPlaceKeyCaps();
    }

    /// <summary>Writes the slots' ammo back to the gun records and saves "guns.txt".</summary>
    public void SaveAmmoData()
    {
        var gm = GameManager.Instance;
        if (gm == null)
        {
            return;
        }

        int[] equipped = gm.OnGetPlayerArmEquiped();
        SaveSlot(gm, ListUIGunEquiped[1], equipped[1], equipped[2]);
        SaveSlot(gm, ListUIGunEquiped[2], equipped[2], equipped[1]);
        DataManager.OnSaveDataPlayerGun(gm.MODELPLAYERARM);
    }

    private static void SaveSlot(GameManager gm, GamePlayUIGunEquiped? slot, int first, int second)
    {
        if (slot is not { IsEquiped: true })
        {
            return;
        }

        int arm = (int)slot.type;
        var gun = arm == first || arm == second ? gm.OnGetPlayerGun(slot.type) : null;
        if (gun != null)
        {
            gun.numberBullet = slot.numberBullet;
        }
    }

    /// <summary>
    /// Gives W(<paramref name="widget"/>) the stacking of the slot (the front drawn over the others) and moves it there.
    /// </summary>
    public void MoveItemArmToSlot(int widget, int slot)
    {
        if (ListUIGunEquiped[widget] is not { } w)
        {
            return;
        }

        w.Transform.SetSiblingIndex(SlotSiblingBase + (SlotLast - slot));
        Vector2 to = slot switch
        {
            SlotFront => UIGunEquipedSlot0,
            SlotBehind => UIGunEquipedSlot1,
            _ => UIGunEquipedSlot2,
        };
        if (w.GetComponent<RectTransform>() is { } rect)
        {
            Tween.KillAll(rect);
            rect.TweenAnchorPos(to, SlotMoveSeconds).SetTarget(rect);
        }
    }

    /// <summary>Sibling index of the last slot among the slots' parent's children; the front is drawn last.</summary>
    private const int SlotSiblingBase = 0;

    /// <summary>Front, behind and last by widget number; -1 leaves that place empty.</summary>
    private void Arrange(int front, int behind, int last)
    {
        if (last >= 0)
        {
            MoveItemArmToSlot(last, SlotLast);
        }

        MoveItemArmToSlot(behind, SlotBehind);
        MoveItemArmToSlot(front, SlotFront);
    }

    private void onClickButtonChangeSword()
    {
        OnLockControl();
        if (!CanChangeWeapon(out var hero))
        {
            return;
        }

        hero.OnChangePlayerArms(PLAYER_ARMS.SWORD);
        int arms = ListArmIDEquiped.Count;
        if ((arms == 3 && weaponUsedIndex is 2 or 3) || (arms == 2 && weaponUsedIndex == 2))
        {
            weaponUsedIndex = 1;
            ArrangeSword(arms);
        }
    }

    private void onClickButtonChangeGun()
    {
        // With the sword alone there is no first gun: nothing, not even the lock.
        if (ListArmIDEquiped.Count < 2)
        {
            return;
        }

        OnLockControl();
        if (!CanChangeWeapon(out var hero))
        {
            return;
        }

        hero.OnChangePlayerArms(ListArmIDEquiped[1]);
        int arms = ListArmIDEquiped.Count;
        if ((arms == 3 && weaponUsedIndex is 1 or 3) || (arms == 2 && weaponUsedIndex == 1))
        {
            weaponUsedIndex = 2;
            ArrangeFirstGun(arms);
        }
    }

    private void onClickButtonChangeGun2()
    {
        if (isOneOrTwo || ListArmIDEquiped.Count < 2)
        {
            return;
        }

        OnLockControl();
        if (!CanChangeWeapon(out var hero))
        {
            return;
        }

        hero.OnChangePlayerArms(ListArmIDEquiped.Count == 2 ? ListArmIDEquiped[1] : ListArmIDEquiped[2]);
        if (ListArmIDEquiped.Count == 3)
        {
            weaponUsedIndex = 3;
            Arrange(2, 1, 0);
        }
    }

    /// <summary>Layout 2's one weapon button: sword, first gun, second gun, sword again.</summary>
    private void onClickButtonChangeWeapon()
    {
        int arms = ListArmIDEquiped.Count;
        switch (weaponUsedIndex)
        {
            case 1 when arms >= 2:
                onClickButtonChangeGun();
                weaponUsedIndex = 2;
                ArrangeFirstGun(arms);
                break;
            case 2 when arms == 3:
                onClickButtonChangeGun2();
                weaponUsedIndex = 3;
                Arrange(2, 0, 1);
                break;
            case 2 when arms == 2:
            case 3 when arms == 3:
                onClickButtonChangeSword();
                weaponUsedIndex = 1;
                ArrangeSword(arms);
                break;
        }

        onPlaceKeyCaps();
    }

    private void ArrangeSword(int arms)
    {
        if (arms == 3)
        {
            Arrange(0, 1, 2);
        }
        else
        {
            Arrange(0, 1, -1);
        }

        onPlaceKeyCaps();
    }

    private void ArrangeFirstGun(int arms)
    {
        if (arms == 3)
        {
            Arrange(1, 2, 0);
        }
        else
        {
            Arrange(1, 0, -1);
        }

        onPlaceKeyCaps();
    }

    /// <summary>A weapon change goes on only in play and outside a skin change; the lock taken before stays.</summary>
    private static bool CanChangeWeapon(out PlayerController hero)
    {
        hero = Hero!;
        return IsPlaying && hero != null && hero.playerBodyState != PLAYER_BODY_STATE.CHANGE_SKIN;
    }

    /// <summary>The slots from the equipped arms; the gun buttons follow the number of guns at every set-up.</summary>
    private void onSettingArmEquiped()
    {
        var gm = GameManager.Instance;
        if (gm == null)
        {
            return;
        }

        ListArmIDEquiped = gm.OnGetListArmEquiped();
        var w0 = ListUIGunEquiped[0];
        var w1 = ListUIGunEquiped[1];
        var w2 = ListUIGunEquiped[2];
        if (w0 != null)
        {
            w0.IsEquiped = false;
            w0.onSetDataArmEquiped(PLAYER_ARMS.SWORD);
        }

        switch (ListArmIDEquiped.Count)
        {
            case 1:
                ShowAsSword(w1);
                ShowAsSword(w2);
                break;
            case 2:
                ShowGun(gm, w1, ListArmIDEquiped[1]);
                HideGun(w2);
                break;
            case 3:
                ShowGun(gm, w1, ListArmIDEquiped[1]);
                ShowGun(gm, w2, ListArmIDEquiped[2]);
                break;
        }

        onSetGunButtons(ListArmIDEquiped.Count);
    }

    // Recomputed at every set-up, not only the level's first: a gun equipped on the game-over panel must be
    // reachable at the replay, and a gun taken off must not leave a button that selects nothing.
    private void onSetGunButtons(int arms)
    {
        isOneOrTwo = arms < 3;
        bool firstGun = arms >= 2;
        SetGunButton(btnChangeGun, firstGun);
        SetGunButton(btnChangeGun2, firstGun);
        SetGunButton(btnChangeGunTwo, !isOneOrTwo);
        SetGunButton(btnChangeGun2Two, !isOneOrTwo);
        string? first = firstGun ? GamePlayUIGunEquiped.IconOf(ListArmIDEquiped[1]) : HudControlSprites.GunEmpty;
        string? second = !isOneOrTwo ? GamePlayUIGunEquiped.IconOf(ListArmIDEquiped[2]) : HudControlSprites.GunEmpty;
        SetButtonIcon(btnChangeGun, first);
        SetButtonIcon(btnChangeGun2, first);
        SetButtonIcon(btnChangeGunTwo, second);
        SetButtonIcon(btnChangeGun2Two, second);
    }

    /// <summary>A weapon button shows the gun it selects.</summary>
    private static void SetButtonIcon(EventTrigger? button, string? sprite)
    {
        if (button?.Transform.Find(HudControls.IconName)?.GameObject.GetComponent<Image>() is { } icon)
        {
            icon.Sprite = sprite;
        }
    }

    private static void SetGunButton(EventTrigger? button, bool inUse)
    {
        if (button == null)
        {
            return;
        }

        if (button.GetComponent<Image>() is { } image)
        {
            image.Color = inUse ? Color.White : GunButtonGrey;
        }

        SetInteractable(button, inUse);
    }

    private static void ShowAsSword(GamePlayUIGunEquiped? slot)
    {
        if (slot == null)
        {
            return;
        }

        slot.IsEquiped = false;
        slot.onSetDataArmEquiped(PLAYER_ARMS.SWORD);
        slot.GameObject.SetActive(false);
    }

    // A hidden slot keeps its gun from an earlier set-up; still flagged, the save would write its old count
    // over the one of the same gun now in the first slot.
    private static void HideGun(GamePlayUIGunEquiped? slot)
    {
        if (slot == null)
        {
            return;
        }

        slot.IsEquiped = false;
        slot.GameObject.SetActive(false);
    }

    private static void ShowGun(GameManager gm, GamePlayUIGunEquiped? slot, PLAYER_ARMS arm)
    {
        if (slot == null)
        {
            return;
        }

        slot.GameObject.SetActive(true);
        slot.OnSetData(arm, gm.OnGetPlayerGun(arm)?.numberBullet ?? 0);
    }
}
