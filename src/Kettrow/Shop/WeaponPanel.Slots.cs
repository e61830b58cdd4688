/*
 * Fills the weapon tab from the player's data and carries out its button presses. The list
 * builders take cells from one shared pool, ListItem, and hand each cell this tab's GameObject, so
 * a cell press comes back as OnClickToWeapon or OnClickToItem. Slot presses call the same two
 * methods, using the arm or item remembered when the slots were last filled. The equip and unequip
 * handlers ask GameManager first and redraw only if it reports success. FreeCells has to run
 * before the lists are rebuilt, or the old cells stay on show.
 */
using System.Globalization;
using Kettrow.Core;
using Kettrow.Menus;
using Kettrow.Menus.Home;
using Kettrow.Menus.Map;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Shop;

/// <summary>The tab's lists from the pooled cells, its four slots, and the buttons that change them.</summary>
public sealed partial class WeaponPanel
{
    /// <summary>Fills the two gun slots from the equipped guns in owned order.</summary>
    public void OnSetupGunSlots()
    {
        // Cleared before anything can return early, so a slot left unfilled holds NONE and a press
        // on it is ignored by SelectSlotArm.
        playerArmEquipSlot1 = playerArmEquipSlot2 = PLAYER_ARMS.NONE;
        var manager = GameManager.Instance;
        if (manager == null)
        {
            return;
        }

        var equipped = manager.OnGetListArmEquiped();
        var empty = Table()?.spriteWeaponNull;
        // Entry 0 of the list never goes into a slot; the slots take entries 1 and 2. A list of
        // two arms therefore fills slot 1 with equipped[1] and gives slot 2 the empty picture.
        switch (equipped.Count)
        {
            case 1:
                MenuScreen.SetSprite(EquipSlot1Icon, empty);
                MenuScreen.SetSprite(EquipSlot2Icon, empty);
                break;
            case 2:
                playerArmEquipSlot1 = equipped[1];
                ShowSlot(EquipSlot1Icon, UnitItemController.IconOfArm(equipped[1]));
                MenuScreen.SetSprite(EquipSlot2Icon, empty);
                break;
            case 3:
                playerArmEquipSlot1 = equipped[1];
                playerArmEquipSlot2 = equipped[2];
                ShowSlot(EquipSlot1Icon, UnitItemController.IconOfArm(equipped[1]));
                ShowSlot(EquipSlot2Icon, UnitItemController.IconOfArm(equipped[2]));
                break;
        }
    }

    /// <summary>Fills the two item slots; an item alone in the second slot is shown in the first.</summary>
    public void OnSetupItemSlots()
    {
        // Cleared too, so a press on a slot emptied since the last build selects nothing.
        ItemEquipSlot1 = ItemEquipSlot2 = ITEM_TYPE.NONE;
        // Texts and pictures are reset before the manager check, so without a manager both slots
        // read as empty.
        MenuScreen.SetText(txtEquipItemSlot1, "x0");
        MenuScreen.SetText(txtEquipItemSlot2, "x0");
        var empty = Table()?.spriteItemNull;
        MenuScreen.SetSprite(EquipItemSlot1Icon, empty);
        MenuScreen.SetSprite(EquipItemSlot2Icon, empty);
        if (GameManager.Instance is not { } manager)
        {
            return;
        }

        var first = manager.OnGetModelItems(0);
        var second = manager.OnGetModelItems(1);
        if (first.type != ITEM_TYPE.NONE)
        {
            // Both slots are taken as they are stored. The second type may be NONE, and
            // SelectSlotItem then ignores a press on it.
            ItemEquipSlot1 = first.type;
            ItemEquipSlot2 = second.type;
            MenuScreen.SetSprite(EquipItemSlot1Icon, UnitItemController.IconOfItem(first.type));
            MenuScreen.SetSprite(EquipItemSlot2Icon, UnitItemController.IconOfItem(second.type));
            // Sizing comes after the sprite is set, because it works from the picture the image
            // holds at that moment.
            NativeSize(EquipItemSlot1Icon);
            NativeSize(EquipItemSlot2Icon);
            ShowCount(txtEquipItemSlot1, first.quantity.get());
            ShowCount(txtEquipItemSlot2, second.quantity.get());
        }
        else if (second.type != ITEM_TYPE.NONE)
        {
            // The remembered type moves along with the picture. With NONE stored at 0 and an item
            // at 1, slot 1 shows that item and a press on slot 1 selects it.
            ItemEquipSlot1 = second.type;
            ItemEquipSlot2 = ITEM_TYPE.NONE;
            MenuScreen.SetSprite(EquipItemSlot1Icon, UnitItemController.IconOfItem(second.type));
            NativeSize(EquipItemSlot1Icon);
            NativeSize(EquipItemSlot2Icon);
            ShowCount(txtEquipItemSlot1, second.quantity.get());
            // Hides the whole count plate, the text's parent, as slot 2 has nothing to count.
            // ShowCount turns it on again when the slot is next filled.
            txtEquipItemSlot2?.Transform.Parent?.GameObject.SetActive(false);
        }
        else
        {
            NativeSize(EquipItemSlot1Icon);
            NativeSize(EquipItemSlot2Icon);
        }
    }

    private void BuildArmList()
    {
        var manager = GameManager.Instance;
        // Taken before the loop so that the sword gets its cell ahead of the guns, even when there
        // is no manager.
        var sword = TakeCell(ArmContent);
        sword?.SetupData(ITEM_TYPE.NONE, PLAYER_ARMS.SWORD, GameObject, false);
        if (manager != null)
        {
            foreach (var arm in manager.MODELPLAYERARM.ListGunType)
            {
                // The sword already has its cell, so an entry for it in the list must not make a
                // second one.
                if (arm == PLAYER_ARMS.SWORD)
                {
                    continue;
                }

                var cell = TakeCell(ArmContent);
                cell?.SetupData(ITEM_TYPE.NONE, arm, GameObject, false);
                if (manager.OnGetPlayerGun(arm) is { equipState: 1 })
                {
                    // Simulates a press, which sends OnClickToWeapon to this tab and lights the
                    // cell. With two guns equipped both are pressed, and the later one in the list
                    // is the last selection sent.
                    cell?.OnClickItem();
                }
            }
        }

        // Falls back to the sword only if no arm is selected by now, whether from the loop above
        // or from earlier.
        if (playerArm == PLAYER_ARMS.NONE)
        {
            sword?.OnClickItem();
        }
    }

    /// <summary>
    /// Unlike the arm list, this one presses no cell, so building it leaves the selection alone.
    /// </summary>
    private void BuildItemList()
    {
        if (GameManager.Instance is not { } manager)
        {
            return;
        }

        foreach (var item in manager.MODELPLAYERITEM.ListItemBoughtID)
        {
            TakeCell(ItemContent)?.SetupData(item, PLAYER_ARMS.NONE, GameObject, false);
        }
    }

    /// <summary>The first free cell of the pool, or a new one from the template; moved under <paramref name="content"/>.</summary>
    private UnitItemController? TakeCell(Transform? content) => CellPool.Take(this, ListItem, ref cellTemplate, UnitItemController.TemplatePath, content);

    /// <summary>
    /// Switches the cells off but keeps them in ListItem for reuse. A cell that held an arm may
    /// later hold an item, which works because SetupData resets its tags, level and highlight.
    /// </summary>
    private void FreeCells()
    {
        foreach (var cell in ListItem)
        {
            if (cell.GameObject.ActiveSelf)
            {
                cell.GameObject.SetActive(false);
            }
        }
    }

    private void onClickButtonUpgrade() => uiPopupUpgrade?.OnShow(playerArm);

    private void onBtnEquipClick()
    {
        Engine.Log.Info("onClickButtonEquip");
        // Comparing with true covers both a refusal and a missing manager; in either case the
        // screen stays as it was.
        if (GameManager.Instance?.OnEquipArm(playerArm) != true)
        {
            return;
        }

        // The two buttons occupy the same place on the card, so they are swapped as a pair.
        btnEquipOn?.GameObject.SetActive(false);
        btnUnEquip?.GameObject.SetActive(true);
        OnSetupGunSlots();
        // Updates the tag on this one cell, which avoids rebuilding the list and losing the
        // highlight.
        GetUnitItemControllerByType(playerArm)?.OnEqip(true);
    }

    private void onBtnUnEquipClick()
    {
        Engine.Log.Info("onClickButtonUnEquip");
        // The sword is turned away before the manager is asked, so it cannot be taken off from
        // here.
        if (playerArm == PLAYER_ARMS.SWORD || GameManager.Instance?.OnUnEquipArm(playerArm) != true)
        {
            return;
        }

        btnEquipOn?.GameObject.SetActive(true);
        btnUnEquip?.GameObject.SetActive(false);
        OnSetupGunSlots();
        GetUnitItemControllerByType(playerArm)?.OnEqip(false);
    }

    private void onBtnShopClick()
    {
        // Looked up on each press, as the shop window depends on the running scene. If there is
        // none, the message is logged once and further presses stay silent.
        FindShop();
        if (shopItemHandle != null)
        {
            shopItemHandle.OnShow(FocusPanel.OTHER);
        }
        else if (!_shopMissingLogged)
        {
            _shopMissingLogged = true;
            Engine.Log.Info("WeaponPanel: this scene has no shop window; the shop button does nothing here.");
        }
    }

    private void onBtnEquipItemClick()
    {
        if (GameManager.Instance?.OnEquipItem(CurrentSelectedItem) != true)
        {
            return;
        }

        // The map screen is told only while it is visible; the tab refreshes its own view below in
        // either case.
        if (UIMapHandle.Instance is { } map && map.GameObject.ActiveInHierarchy)
        {
            map.OnUseItemSuccess();
        }

        OnRefreshItemUse();
    }

    private void onBtnUnEquipItemClick()
    {
        if (GameManager.Instance?.OnUnEquipedItem(CurrentSelectedItem) != true)
        {
            return;
        }

        if (UIMapHandle.Instance is { } map && map.GameObject.ActiveInHierarchy)
        {
            map.OnUnUseItemSuccess();
        }

        OnRefreshItemUse();
    }

    private void onBtnArmEquipSlot1Click() => SelectSlotArm(playerArmEquipSlot1);

    private void onBtnArmEquipSlot2Click() => SelectSlotArm(playerArmEquipSlot2);

    private void onBtnItemEquipSlot1Click() => SelectSlotItem(ItemEquipSlot1);

    private void onBtnItemEquipSlot2Click() => SelectSlotItem(ItemEquipSlot2);

    /// <summary>
    /// NONE marks an empty slot, so pressing one keeps the current selection.
    /// </summary>
    private void SelectSlotArm(PLAYER_ARMS arm)
    {
        if (arm != PLAYER_ARMS.NONE)
        {
            OnClickToWeapon(arm);
        }
    }

    private void SelectSlotItem(ITEM_TYPE item)
    {
        if (item != ITEM_TYPE.NONE)
        {
            OnClickToItem(item);
        }
    }

    /// <summary>The sprite table of the running scene: the map's when alive, else the home's.</summary>
    private static Menus.MenuSpriteTable? Table() =>
        (Menus.MenuSpriteTable?)ResourceMapHandle.Instance ?? ResourceHomeHandle.Instance;

    private static void ShowSlot(Image? image, string? sprite)
    {
        if (image != null)
        {
            image.GameObject.SetActive(true);
            image.Sprite = sprite;
        }
    }

    private static void NativeSize(Image? image) => image?.SetNativeSize();

    private static void ShowCount(Text? count, int quantity)
    {
        if (count != null)
        {
            // The plate may have been hidden by OnSetupItemSlots when only the second item was
            // set, so it is switched on before the number is written.
            count.Transform.Parent?.GameObject.SetActive(true);
            count.Content = "x" + quantity.ToString(CultureInfo.InvariantCulture);
        }
    }
}
