/*
 * Fills the HUD's two item slots and two spell slots from the game manager, answers taps on them
 * and runs the spell cool-downs. Setup puts the manager's two entries into a display list, moving
 * an empty first entry behind a filled second, so a tap's position indexes that list and not the
 * manager's slot. An item tap spends one and tells the hero and the manager; a spell tap spends
 * mana and starts that position's cool-down, which onUpdateSpellMasks counts down and paints.
 * Until the setup methods have run the lists are empty and taps are refused.
 */
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Hero.Player;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Level.Hud;

/// <summary>The HUD's two item slots and two spell slots with their cool-down masks.</summary>
public partial class GamePlayUIHandle
{
    /// <summary>How long an item from the HUD lasts, in seconds.</summary>
    public const int ItemSeconds = 60;

    /// <summary>
    /// Saved counts are stored under this string, so changing it loses touch with the count kept so
    /// far.
    /// </summary>
    public const string IronUsesKey = "PlayerChangeIronNumber";

    /// <summary>
    /// The slot that is shown and hidden is this button's parent object, so the button must stay
    /// its direct child.
    /// </summary>
    public EventTrigger? btnItem;
    public EventTrigger? btnItem2;
    public Image?[] imgItemIcon = new Image?[2];
    public Text?[] txtItemQuantity = new Text?[2];

    /// <summary>The two equipped items in display order.</summary>
    public List<ModelItem> ListItemEquiped = [];

    /// <summary>The two equipped spells in display order.</summary>
    public List<ModelSpell> ListSpellEquiped = [];

    /// <summary>Cool-down left of spell display positions 1 and 2.</summary>
    public float coolDownSpell;
    /// <summary>
    /// Follows the display position: if the manager's first spell is NONE, its second moves to the
    /// front and cools down in coolDownSpell instead.
    /// </summary>
    public float coolDownSpell2;

    /// <summary>The spells of spell slots 1 and 2 as the game manager holds them.</summary>
    public ModelSpell? modelSpell;
    public ModelSpell? modelSpell2;

    private void onSettingItemEquiped()
    {
        var gm = GameManager.Instance;
        if (gm == null)
        {
            return;
        }

        var a = gm.OnGetModelItems(0);
        var b = gm.OnGetModelItems(1);
        // Cleared first, so that a repeated call leaves two entries and not four.
        ListItemEquiped.Clear();
        // Example: NONE and IRON are shown as IRON, NONE, so the one filled slot is the first. Two
        // empty entries keep their order and both slots hide.
        if (a.type == ITEM_TYPE.NONE && b.type != ITEM_TYPE.NONE)
        {
            ListItemEquiped.Add(b);
            ListItemEquiped.Add(a);
        }
        else
        {
            ListItemEquiped.Add(a);
            ListItemEquiped.Add(b);
        }

        onSetDataItemEquiped(0, ListItemEquiped[0]);
        onSetDataItemEquiped(1, ListItemEquiped[1]);
    }

    private void onSetDataItemEquiped(int position, ModelItem item)
    {
        var slot = (position == 0 ? btnItem : btnItem2)?.Transform.Parent?.GameObject;
        if (item.type == ITEM_TYPE.NONE)
        {
            slot?.SetActive(false);
            return;
        }

        slot?.SetActive(true);
        // A quantity of zero hides the badge only; the slot and its icon stay.
        onShowQuantity(position, item.quantity.get());
        if (imgItemIcon[position] is { } icon && GamePlayResources.Instance is { } res)
        {
            // A type with no case here keeps the sprite the icon already has.
            icon.Sprite = item.type switch
            {
                ITEM_TYPE.CARTRIDGE_BOX => res.spriteItemCartridgeBox,
                ITEM_TYPE.SHOE_SPEED => res.spriteItemShoeSpeed,
                ITEM_TYPE.POWER_DRINK => res.spriteItemPowerDrink,
                ITEM_TYPE.BLOOD_BOX => res.spriteItemBloodBox,
                ITEM_TYPE.IRON => res.spriteItemIron,
                _ => icon.Sprite,
            };
        }
    }

    /// <summary>The badge with "x" and the quantity, hidden at none.</summary>
    private void onShowQuantity(int position, int quantity)
    {
        if (txtItemQuantity[position] is not { } text)
        {
            return;
        }

        text.Transform.Parent?.GameObject.SetActive(quantity > 0);
        if (quantity > 0)
        {
            text.Content = "x" + quantity;
        }
    }

    private void onClickButtonItem() => onClickItem(0);

    private void onClickButtonItem2() => onClickItem(1);

    private void onClickItem(int position)
    {
        // The ready banner's own animations unlock the controls before play starts: the state decides.
        if (!IsPlaying || position >= ListItemEquiped.Count || Hero is not { } hero)
        {
            return;
        }

        var item = ListItemEquiped[position];
        switch (item.type)
        {
            case ITEM_TYPE.NONE:
                return;
            case ITEM_TYPE.IRON:
                // Refused before anything is spent: an item used while the skin is already IRON
                // would be wasted.
                if (hero.playerSkin == PLAYER_SKIN.IRON)
                {
                    return;
                }

                onUseItem(position, item, hero);
                var prefs = Engine.Prefs;
                // Counted only after a real use, since the refused tap above returns earlier; the
                // count is saved at once.
                prefs.SetInt(IronUsesKey, prefs.GetInt(IronUsesKey) + 1);
                prefs.Save();
                return;
            // With the sword in hand the box is refused and its quantity kept; with other arms the
            // guard fails and the default case uses it.
            case ITEM_TYPE.CARTRIDGE_BOX when hero.playerArms == PLAYER_ARMS.SWORD:
                return;
            default:
                onUseItem(position, item, hero);
                return;
        }
    }

    private void onUseItem(int position, ModelItem item, PlayerController hero)
    {
        item.quantity.add(-1);
        int left = item.quantity.get();
        // Example: 3 becomes 2 and the badge reads "x2"; 1 becomes 0 and the whole slot hides.
        if (left <= 0)
        {
            (position == 0 ? btnItem : btnItem2)?.Transform.Parent?.GameObject.SetActive(false);
        }
        else
        {
            onShowQuantity(position, left);
        }

        hero.OnUseItem(item.type, ItemSeconds);
        GameManager.Instance?.OnUseItem(item.type);
    }

    private void onSettingSpellEquiped()
    {
        var gm = GameManager.Instance;
        if (gm == null)
        {
            return;
        }

        modelSpell = gm.OnGetModelSpell(0);
        modelSpell2 = gm.OnGetModelSpell(1);
        ListSpellEquiped.Clear();
        if (modelSpell.type == SPELL_TYPE.NONE && modelSpell2.type != SPELL_TYPE.NONE)
        {
            ListSpellEquiped.Add(modelSpell2);
            ListSpellEquiped.Add(modelSpell);
        }
        else
        {
            ListSpellEquiped.Add(modelSpell);
            ListSpellEquiped.Add(modelSpell2);
        }

        onSetDataSpellEquiped(0, ListSpellEquiped[0]);
        onSetDataSpellEquiped(1, ListSpellEquiped[1]);
    }

    private void onSetDataSpellEquiped(int position, ModelSpell spell)
    {
        var res = GamePlayResources.Instance;
        string? sprite = spell.type switch
        {
            SPELL_TYPE.FLASH => res?.spriteSpellFlash,
            SPELL_TYPE.ROCKET_DROP => res?.spriteSpellRocketRain,
            _ => null,
        };
        // A spell without a sprite leaves the icons as they are. Otherwise the icons of both
        // layouts are set, whichever is on screen.
        if (sprite != null)
        {
            if (imgSpellIcon[position] is { } icon1)
            {
                icon1.Sprite = sprite;
            }

            if (imgController2SpellIcon[position] is { } icon2)
            {
                icon2.Sprite = sprite;
            }
        }

        if (imgSpellMask[position] is { } mask)
        {
            // The mask starts full; onUpdateSpellMasks hides it on its first pass in layout 1 that
            // finds enough mana and no cool-down.
            SetMaskFill(mask, 1f);
            mask.GameObject.SetActive(true);
        }
    }

    private void onClickButtonSpell1() => onCastSpell(0);

    private void onClickButtonSpell2() => onCastSpell(1);

    private void onCastSpell(int position)
    {
        if (lockSkill || !IsPlaying || position >= ListSpellEquiped.Count || Hero is not { } hero)
        {
            return;
        }

        // Refused while cooling down: the mask shows the wait, it does not have to swallow the touch.
        if ((position == 0 ? coolDownSpell : coolDownSpell2) > 0f)
        {
            return;
        }

        var spell = ListSpellEquiped[position];
        float cost = spell.manaCost.get();
        // Checked before anything is spent. A cost equal to the mana passes: 30 from 30 leaves 0.
        if (cost > hero.currentMana || spell.type == SPELL_TYPE.NONE)
        {
            return;
        }

        GameManager.Instance?.OnUseSpell(spell);
        hero.currentMana -= cost;
        if (position == 0)
        {
            // Stored by display position, the same index by which onUpdateSpellMasks picks the
            // field to count down.
            coolDownSpell = spell.coolDown.get();
        }
        else
        {
            coolDownSpell2 = spell.coolDown.get();
        }
    }

    /// <summary>Every frame in every state (a paused frame lasts nothing): the masks of the shown layout follow cool-down and mana.</summary>
    private void onUpdateSpellMasks(float dt)
    {
        var masks = controllerType == (int)CONTROLLER_TYPE.TYPE1 ? imgSpellMask
            : controllerType == (int)CONTROLLER_TYPE.TYPE2 ? imgController2SpellMask
            : null;
        if (masks == null || Hero is not { } hero)
        {
            return;
        }

        for (int i = 0; i < ListSpellEquiped.Count && i < 2; i++)
        {
            var spell = ListSpellEquiped[i];
            // A reference, so that the writes to cd below land in the HUD's field and not in a
            // local copy.
            ref float cd = ref (i == 0 ? ref coolDownSpell : ref coolDownSpell2);
            var mask = masks[i];
            float cost = spell.manaCost.get();
            if (hero.currentMana >= cost)
            {
                if (cd > 0f)
                {
                    if (mask != null && !mask.GameObject.ActiveSelf)
                    {
                        mask.GameObject.SetActive(true);
                    }

                    cd -= dt;
                    if (mask != null)
                    {
                        // The fill is the share of the wait still left: 4 seconds of a 10 second
                        // cool-down give 0.4.
                        SetMaskFill(mask, cd / spell.coolDown.get());
                    }
                }
                else if (mask != null && mask.GameObject.ActiveSelf)
                {
                    // The last step can overshoot, as 0.01 less a frame of 0.016 gives -0.006; the
                    // next frame with enough mana sets it to zero and hides the mask.
                    cd = 0f;
                    mask.GameObject.SetActive(false);
                }
            }
            else
            {
                // The cool-down goes on while mana is short, but the mask stays full because the
                // spell can't be cast yet. Once mana suffices, the mask drops to the time really
                // left.
                cd = cd > 0f ? cd - dt : 0f;
                if (mask != null && (mask.FillAmount != 1f || !mask.GameObject.ActiveSelf))
                {
                    SetMaskFill(mask, 1f);
                    mask.GameObject.SetActive(true);
                }
            }
        }
    }

    /// <summary>The fill, and the radial picture of it: the renderer clips fills along an axis only.</summary>
    private static void SetMaskFill(Image mask, float fill)
    {
        mask.FillAmount = fill;
        // The picture is chosen from the fill read back from the image, so it matches what the
        // image holds.
        mask.Sprite = HudControlSprites.MaskStep(mask.FillAmount);
    }
}
