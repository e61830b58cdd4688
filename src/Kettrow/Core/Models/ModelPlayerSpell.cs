namespace Kettrow.Core.Models;

/// <summary>Spell slots and owned spells, saved in "spell.txt". The two lists are in step.</summary>
public class ModelPlayerSpell
{
    public SPELL_TYPE spellEquip1;
    public SPELL_TYPE spellEquip2;
    public List<SPELL_TYPE> ListSpellBoughtID;
    public List<ModelSpell> ListSpellBoughtModel;

    /// <summary>For the file reader only: the lists stay unset until the file fills them.</summary>
    public ModelPlayerSpell()
    {
        ListSpellBoughtID = null!;
        ListSpellBoughtModel = null!;
    }

    /// <summary>The spells of a new game: Flash and Rocket Drop, owned and in the two slots.</summary>
    public ModelPlayerSpell(string defaultData)
    {
        _ = defaultData;
        spellEquip1 = SPELL_TYPE.FLASH;
        spellEquip2 = SPELL_TYPE.ROCKET_DROP;
        ListSpellBoughtID = [SPELL_TYPE.FLASH, SPELL_TYPE.ROCKET_DROP];
        ModelSpell flash = DataManager.OnGetModelSpellDefault(SPELL_TYPE.FLASH, -1)!;
        ModelSpell rocket = DataManager.OnGetModelSpellDefault(SPELL_TYPE.ROCKET_DROP, -1)!;
        flash.OnSetEquipState(1);
        rocket.OnSetEquipState(1);
        ListSpellBoughtModel = [flash, rocket];
    }

    /// <summary>Shares the source's lists and copies its slots.</summary>
    public ModelPlayerSpell(ModelPlayerSpell source)
    {
        spellEquip1 = source.spellEquip1;
        spellEquip2 = source.spellEquip2;
        ListSpellBoughtID = source.ListSpellBoughtID;
        ListSpellBoughtModel = source.ListSpellBoughtModel;
    }
}
