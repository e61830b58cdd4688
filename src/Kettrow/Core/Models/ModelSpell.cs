/*
 * Holds one spell's kind, name, gold, level, mana cost, cooldown and ownership. The full
 * constructor wraps plain numbers in the protected types; a ModelSpell built without arguments
 * starts as NONE, not owned.
 */
namespace Kettrow.Core.Models;

/// <summary>One spell kind.</summary>
public class ModelSpell
{
    public SPELL_TYPE type = SPELL_TYPE.NONE;
    public string spellName = "";
    public ProtectedInteger gold = new(0);

    /// <summary>1 to 10.</summary>
    public ProtectedInteger spellLevel = new(0);
    public ProtectedFloat manaCost = new(0f);
    public ProtectedFloat coolDown = new(0f);
    public string description = "";

    /// <summary>-1 not owned, 0 owned, 1 in a spell slot.</summary>
    public int state = -1;

    public ModelSpell()
    {
    }

    public ModelSpell(SPELL_TYPE type, string name, int gold, string description, int spellLevel, float manaCost, float coolDown, int state)
    {
        this.type = type;
        spellName = name;
        this.gold = new ProtectedInteger(gold);
        this.description = description;
        this.spellLevel = new ProtectedInteger(spellLevel);
        this.manaCost = new ProtectedFloat(manaCost);
        this.coolDown = new ProtectedFloat(coolDown);
        this.state = state;
    }

    /// <summary>
    /// Changes ownership only and stores the number unchecked, so the caller must keep to -1, 0 or
    /// 1.
    /// </summary>
    public void OnSetEquipState(int state) => this.state = state;
}
