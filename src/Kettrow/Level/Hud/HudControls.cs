/*
 * Turns an existing HUD canvas into a playable one: creates the buttons, weapon cards, icons and
 * masks, and stores the references on the GamePlayUIHandle, which is the only state this code
 * leaves behind. Build is the sole entry point and hands the repeated work to private helpers. It
 * needs the handle to exist, and HudJoystick.Build to have run on it, because it copies the
 * stick's parts from there. Within a button, creation order matters: RoundButton adds the shade
 * last, and helpers that add more children afterwards must lift the shade again.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Hero.Controls;
using Kettrow.Hero.Player;
using Kettrow.Platform.Input;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Level.Hud;

/// <summary>
/// The HUD's controls on the 1920x1080 canvas: layout 1 (attack left and right, first gun, second gun, sword),
/// layout 2 (one attack button and the weapon cycle, with the three weapon buttons small beside it), and in
/// both the two spells with their masks, the two items, pause and the three weapon slots. Positions are from the
/// canvas centre, y up; the thumbs' corners stay clear for the stick on the left.
/// </summary>
public static class HudControls
{
    public const string Layout1Name = "Controller1";
    public const string Layout2Name = "Controller2";
    public const string SlotsName = "GunSlots";
    /// <summary>
    /// RoundButton creates children under these two names, and SpellParts and MoveShadeToTop look
    /// them up again with Find. Both sides must keep using the constants: a mismatch raises no
    /// error, it leaves a spell icon null or a shade lying under later children.
    /// </summary>
    public const string IconName = "Icon";
    public const string ShadeName = "Shade";

    /// <summary>Where the weapon slots hang: the front slot's place is this plus (-240, -20).</summary>
    public static readonly Vector2 SlotsAnchor = new(900f, 440f);

    /// <summary>
    /// A card no wider than the 120 between the front and the behind slot, so those two never overlap; the
    /// last one tucks half under the one behind with its badge still clear on its left.
    /// </summary>
    public static readonly Vector2 SlotSize = new(108f, 92f);

    private static readonly Color Clear = new(1f, 1f, 1f, 0f);

    /// <summary>
    /// Fills the handle's fields in one pass. Without a handle it returns before creating anything,
    /// so GamePlayUIHandle.Build has to come first.
    /// </summary>
    public static void Build(SceneBuild build)
    {
        var hud = GamePlayUIHandle.Instance;
        if (hud == null)
        {
            return;
        }

        Transform canvas = hud.Transform;
        // The touch area is found by name under this canvas and the ring and knob come from
        // hud.joyStick, all made by HudJoystick.Build. If that has not run, these three fields
        // become null and the rest of the HUD is still built.
        hud.TouchJoyStickArea = canvas.Find(HudJoystick.TouchAreaName)?.GameObject;
        hud.joyStickBg = hud.joyStick?.bgImg;
        hud.joyStickBtn = hud.joyStick?.joinstickImg;
        hud.uiCamera = Camera.Main;
        hud.uiEffectHandle = Child(canvas, "UIEffect").GameObject.AddComponent<GamePlayUIEffect>();

        BuildSlots(hud, canvas);

        // Only controls that differ between layouts go under a layout root. The items, pause and
        // the weapon cards hang outside both roots, so switching a root off leaves them in place.
        var layout1 = ScreenKit.Stretch(Layout1Name, canvas);
        hud.Controller1 = layout1.GameObject;
        hud.btnAttackLeft = RoundButton(build, layout1, "btnAttackLeft", new(560f, -420f), 170f, HudControlSprites.AttackLeft, null);
        hud.btnAttackRight = RoundButton(build, layout1, "btnAttackRight", new(790f, -370f), 230f, HudControlSprites.AttackRight, null);
        // The three weapon buttons climb to the right in steps of (150, 30); at 120 wide that
        // leaves 30 between neighbours. If the resources are missing the sword's sprite name is
        // null, and RoundButton then creates no icon for it.
        hud.btnChangeSword = RoundButton(build, layout1, "btnChangeSword", new(500f, -210f), 120f, HudControlSprites.WeaponFace, GamePlayResources.Instance?.spriteGamePlaySword);
        hud.btnChangeGun = RoundButton(build, layout1, "btnChangeGun", new(650f, -180f), 120f, HudControlSprites.WeaponFace, HudControlSprites.GunEmpty);
        hud.btnChangeGunTwo = RoundButton(build, layout1, "btnChangeGunTwo", new(800f, -150f), 120f, HudControlSprites.WeaponFace, HudControlSprites.GunEmpty);
        hud.btnSpell = RoundButton(build, layout1, "btnSpell", new(360f, -450f), 130f, HudControlSprites.SpellFace, HudControlSprites.SpellEmpty);
        hud.btnSpell2 = RoundButton(build, layout1, "btnSpell2", new(330f, -295f), 130f, HudControlSprites.SpellFace, HudControlSprites.SpellEmpty);
        // The last argument is the spell's index in the handle's arrays: 0 for the first spell, 1
        // for the second. Layout 2 fills its own pair of arrays with the same indices, so a change
        // to a spell's look has to reach both pairs.
        SpellParts(hud.btnSpell, hud.imgSpellIcon, hud.imgSpellMask, 0);
        SpellParts(hud.btnSpell2, hud.imgSpellIcon, hud.imgSpellMask, 1);

        // J presses either side (the HUD aims it); the HUD shows its cap only on the side J alone would press.
        hud.keyAttackLayout1 = HudKeys.Bind(Rect(hud.btnAttackRight), HudKeys.AttackKey);
        HudKeys.ShowCap(Rect(hud.btnAttackLeft), KeyNames.Hint(HudKeys.AttackKey));
        HudKeys.Bind(Rect(hud.btnChangeSword), HudKeys.SwordKey);
        HudKeys.Bind(Rect(hud.btnChangeGun), HudKeys.GunKey);
        HudKeys.Bind(Rect(hud.btnChangeGunTwo), HudKeys.GunTwoKey);
        // Layout 1 has no cycle button, so the cycle key gets a pointer on a weapon button
        // instead. Unlike the pointers made by Bind, this one gets neither a key nor a cap here;
        // it is only stored on the handle, along with one hidden cap for each weapon button, in
        // the order sword, first gun, second gun.
        hud.keyCycleLayout1 = Rect(hud.btnChangeSword).GameObject.AddComponent<KeyTouch>();
        hud.capCycleLayout1[0] = CycleCap(hud.btnChangeSword);
        hud.capCycleLayout1[1] = CycleCap(hud.btnChangeGun);
        hud.capCycleLayout1[2] = CycleCap(hud.btnChangeGunTwo);
        HudKeys.Bind(Rect(hud.btnSpell), HudKeys.SpellKey);
        HudKeys.Bind(Rect(hud.btnSpell2), HudKeys.Spell2Key);

        var layout2 = ScreenKit.Stretch(Layout2Name, canvas);
        hud.Controller2 = layout2.GameObject;
        hud.btnAttack = RoundButton(build, layout2, "btnAttack", new(790f, -370f), 240f, HudControlSprites.Attack, null);
        hud.btnChangeWeapon = RoundButton(build, layout2, "btnChangeWeapon", new(565f, -440f), 150f, HudControlSprites.Cycle, null);
        hud.btnChangeSword2 = RoundButton(build, layout2, "btnChangeSword2", new(540f, -230f), 96f, HudControlSprites.WeaponFace, GamePlayResources.Instance?.spriteGamePlaySword);
        hud.btnChangeGun2 = RoundButton(build, layout2, "btnChangeGun2", new(660f, -200f), 96f, HudControlSprites.WeaponFace, HudControlSprites.GunEmpty);
        hud.btnChangeGun2Two = RoundButton(build, layout2, "btnChangeGun2Two", new(780f, -170f), 96f, HudControlSprites.WeaponFace, HudControlSprites.GunEmpty);
        hud.btnController2Spell = RoundButton(build, layout2, "btnController2Spell", new(380f, -450f), 130f, HudControlSprites.SpellFace, HudControlSprites.SpellEmpty);
        hud.btnController2Spell2 = RoundButton(build, layout2, "btnController2Spell2", new(350f, -295f), 130f, HudControlSprites.SpellFace, HudControlSprites.SpellEmpty);
        SpellParts(hud.btnController2Spell, hud.imgController2SpellIcon, hud.imgController2SpellMask, 0);
        SpellParts(hud.btnController2Spell2, hud.imgController2SpellIcon, hud.imgController2SpellMask, 1);
        // The same keys as in layout 1, bound again because a pointer belongs to one control. The
        // cycle key can use plain Bind here, since this layout has a button for it.
        HudKeys.Bind(Rect(hud.btnAttack), HudKeys.AttackKey);
        HudKeys.Bind(Rect(hud.btnChangeWeapon), HudKeys.CycleKey);
        HudKeys.Bind(Rect(hud.btnChangeSword2), HudKeys.SwordKey);
        HudKeys.Bind(Rect(hud.btnChangeGun2), HudKeys.GunKey);
        HudKeys.Bind(Rect(hud.btnChangeGun2Two), HudKeys.GunTwoKey);
        HudKeys.Bind(Rect(hud.btnController2Spell), HudKeys.SpellKey);
        HudKeys.Bind(Rect(hud.btnController2Spell2), HudKeys.Spell2Key);

        // Shared by both layouts. The slots stand 150 apart and are 124 wide, which leaves 26
        // between them.
        hud.btnItem = ItemSlot(build, hud, canvas, "Item1", new(20f, -455f), 0);
        hud.btnItem2 = ItemSlot(build, hud, canvas, "Item2", new(170f, -455f), 1);
        HudKeys.Bind(Rect(hud.btnItem), HudKeys.ItemKey);
        HudKeys.Bind(Rect(hud.btnItem2), HudKeys.Item2Key);

        hud.btnPauseGame = RoundButton(build, canvas, "btnPauseGame", new(880f, 480f), 96f, HudControlSprites.Pause, null);
        HudKeys.Bind(Rect(hud.btnPauseGame), HudKeys.PauseKey);
        // The alternative key adds no cap, so the button shows only the hint for PauseKey.
        HudKeys.BindAlso(Rect(hud.btnPauseGame), HudKeys.PauseKeyAlt);

        // Layout 1 until the set-up reads the preference: a bad value then leaves the controls usable.
        layout2.GameObject.SetActive(false);
    }

    private static void BuildSlots(GamePlayUIHandle hud, Transform canvas)
    {
        // A box of zero size serves as a bare origin, so the card positions below are plain
        // offsets from SlotsAnchor. The front card, at (-240, -20), lands at (660, 420) from the
        // canvas centre.
        var slots = ScreenKit.Box(SlotsName, canvas, ScreenKit.Centre, SlotsAnchor, Vector2.Zero);
        // Listed from slot 2 down to slot 0 and read back as front[2 - i], so the two reversals
        // cancel: i = 0 takes UIGunEquipedSlot0 and i = 2 takes UIGunEquipedSlot2. Card i
        // therefore matches entry i of ListUIGunEquiped.
        var front = new[] { hud.UIGunEquipedSlot2, hud.UIGunEquipedSlot1, hud.UIGunEquipedSlot0 };
        for (int i = 0; i < 3; i++)
        {
            var box = ScreenKit.Box("UIGunEquiped" + i, slots.Transform, ScreenKit.Centre, front[2 - i], SlotSize);
            ScreenKit.Image(box, HudControlSprites.SlotCard).RaycastTarget = false;
            var icon = ScreenKit.Box(IconName, box.Transform, ScreenKit.Centre, new Vector2(0f, 12f), new Vector2(98f, 42f));
            // Card 0 starts as the sword and the other two as empty gun slots.
            var iconImage = ScreenKit.Image(icon, i == 0 ? GamePlayResources.Instance?.spriteGamePlaySword : HudControlSprites.GunEmpty);
            iconImage.RaycastTarget = false;
            // The badge sits on the card's lower left, inside its edges: the last card shows its left part only.
            var badge = ScreenKit.Box("Badge", box.Transform, new Vector2(0f, 0f), new Vector2(-4f, -12f), new Vector2(80f, 38f), new Vector2(0f, 0f));
            ScreenKit.Image(badge, HudControlSprites.Badge).RaycastTarget = false;
            var text = ScreenKit.Text(ScreenKit.Stretch("Ammo", badge.Transform), "x0", 26f, Color.White, bold: true);
            // Lets the ammo count scale between 22 and 28 to fit the 80-wide badge, so a longer
            // number shrinks before it spills over.
            text.BestFit = true;
            text.MinSize = 22f;
            text.MaxSize = 28f;
            text.RaycastTarget = false;
            var widget = box.GameObject.AddComponent<GamePlayUIGunEquiped>();
            widget.imgIconGun = iconImage;
            widget.txtGunAmmob = text;
            hud.ListUIGunEquiped[i] = widget;
        }
    }

    /// <summary>
    /// Builds one item button with its icon and quantity badge, records the image and text at the
    /// given index of the handle's arrays, and returns the button for key binding.
    /// </summary>
    private static EventTrigger ItemSlot(SceneBuild build, GamePlayUIHandle hud, Transform canvas, string name, Vector2 position, int index)
    {
        var slot = ScreenKit.Box(name, canvas, ScreenKit.Centre, position, new Vector2(124f, 124f));
        // No icon is requested, because RoundButton would skip it on a null sprite and does not
        // return its image. Making it below means imgItemIcon[index] gets an Image even when the
        // resources are missing.
        var button = RoundButton(build, slot.Transform, "btn" + name, Vector2.Zero, 124f, HudControlSprites.ItemFace, null);
        var icon = ScreenKit.Box(IconName, button.Transform, ScreenKit.Centre, Vector2.Zero, new Vector2(84f, 84f));
        var iconImage = ScreenKit.Image(icon, GamePlayResources.Instance?.spriteItemNone);
        iconImage.RaycastTarget = false;
        var badge = ScreenKit.Box("Badge", button.Transform, new Vector2(1f, 0f), new Vector2(4f, -8f), new Vector2(76f, 38f), new Vector2(1f, 0f));
        ScreenKit.Image(badge, HudControlSprites.Badge).RaycastTarget = false;
        var text = ScreenKit.Text(ScreenKit.Stretch("Quantity", badge.Transform), "x0", 26f, Color.White, bold: true);
        text.RaycastTarget = false;
        hud.imgItemIcon[index] = iconImage;
        hud.txtItemQuantity[index] = text;
        // The icon and badge were added after the shade, so it has to move above them to dim the
        // whole button.
        MoveShadeToTop(button);
        return button;
    }

    /// <summary>A round button: its face, an optional icon, the shade that dims it while refused, and the press swell.</summary>
    private static EventTrigger RoundButton(SceneBuild build, Transform parent, string name, Vector2 position, float side, string face, string? icon)
    {
        var trigger = build.Button(name, parent, ScreenKit.Centre, position, new Vector2(side, side), face);
        if (icon != null)
        {
            // Weapons lie along x; the other icons fill a square.
            Vector2 iconSize = face == HudControlSprites.WeaponFace ? new Vector2(side * 0.84f, side * 0.34f) : new Vector2(side * 0.72f, side * 0.72f);
            build.Picture(IconName, trigger.Transform, ScreenKit.Centre, Vector2.Zero, iconSize, icon);
        }

        // Made after the icon so that it covers it, and switched off at once: a new button looks
        // ready until HudButtonShade.Show(true) is called.
        var shade = build.Picture(ShadeName, trigger.Transform, HudControlSprites.Shade, new Color(0f, 0f, 0f, 0.55f)).GameObject;
        shade.SetActive(false);
        trigger.GameObject.AddComponent(new HudButtonShade { shade = shade });
        trigger.GameObject.AddComponent<UIPress>();
        trigger.GameObject.AddComponent<UIRelease>();
        return trigger;
    }

    /// <summary>
    /// Lets the layout roots, which are RectTransforms, be passed directly as parents.
    /// </summary>
    private static EventTrigger RoundButton(SceneBuild build, RectTransform parent, string name, Vector2 position, float side, string face, string? icon) =>
        RoundButton(build, parent.Transform, name, position, side, face, icon);

    /// <summary>The spell's icon and, over it, its cool-down mask.</summary>
    private static void SpellParts(EventTrigger button, Image?[] icons, Image?[] masks, int index)
    {
        // Finds the icon RoundButton made, so the button must have been built with a non-null icon
        // name; otherwise this entry stays null.
        icons[index] = button.Transform.Find(IconName)?.GameObject.GetComponent<Image>();
        var mask = ScreenKit.Stretch("Mask", button.Transform);
        // Starts on the full disc: MaskStep(1f) gives step 24, the last of the 25 names.
        var image = ScreenKit.Image(mask, HudControlSprites.MaskStep(1f), new Color(0.05f, 0.06f, 0.1f, 0.7f));
        image.RaycastTarget = false;
        masks[index] = image;
        MoveShadeToTop(button);
    }

    private static void MoveShadeToTop(EventTrigger button) => button.Transform.Find(ShadeName)?.SetAsLastSibling();

    /// <summary>
    /// Adds the cycle key's cap to a weapon button that already wears its own number key, and hands
    /// it back hidden.
    /// </summary>
    private static GameObject CycleCap(EventTrigger button)
    {
        var cap = HudKeys.ShowCap(Rect(button), KeyNames.Hint(HudKeys.CycleKey));
        var rect = cap.GetComponent<RectTransform>()!;
        // ShowCap puts caps at (0.88, 0.88), the upper right, where the number key's cap already
        // sits. Mirroring x to 0.12 moves this one to the upper left: on a 120-wide button its
        // centre is 45.6 left of the middle. Both anchors get the same point so the cap keeps its
        // fixed size instead of stretching.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.12f, 0.88f);
        cap.SetActive(false);
        return cap;
    }

    private static RectTransform Rect(EventTrigger button) => button.GetComponent<RectTransform>()!;

    private static RectTransform Child(Transform parent, string name) => ScreenKit.Stretch(name, parent);
}
