namespace Kettrow.Level.Hud;

/// <summary>Names of the pictures the HUD's controls wear; the desktop's art draws each once.</summary>
public static class HudControlSprites
{
    public const string AttackLeft = "hud_btn_attack_left";
    public const string AttackRight = "hud_btn_attack_right";
    public const string Attack = "hud_btn_attack";
    public const string Cycle = "hud_btn_cycle";
    public const string Pause = "hud_btn_pause";
    public const string WeaponFace = "hud_btn_weapon";
    public const string SpellFace = "hud_btn_spell";
    public const string ItemFace = "hud_btn_item";
    public const string Shade = "hud_btn_shade";
    public const string SlotCard = "hud_slot_card";
    public const string Badge = "hud_badge";
    public const string SpellEmpty = "hud_spell_empty";
    public const string GunEmpty = "hud_gun_empty";

    /// <summary>Steps of the radial cool-down mask, from nothing to a full disc.</summary>
    public const int MaskSteps = 24;

    private static readonly string[] MaskNames = BuildMaskNames();

    /// <summary>Every step's name, the empty one first.</summary>
    public static IReadOnlyList<string> MaskStepNames => MaskNames;

    /// <summary>The picture of a mask filled this far: the nearest step at or above it, so a running cool-down never looks done.</summary>
    public static string MaskStep(float fill)
    {
        int step = (int)MathF.Ceiling(Math.Clamp(fill, 0f, 1f) * MaskSteps);
        return MaskNames[step];
    }

    /// <summary>The share of the disc step <paramref name="step"/> covers.</summary>
    public static float MaskFillOf(int step) => step / (float)MaskSteps;

    private static string[] BuildMaskNames()
    {
        var names = new string[MaskSteps + 1];
        for (int i = 0; i <= MaskSteps; i++)
        {
            names[i] = "hud_spell_mask_" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        }

        return names;
    }
}
