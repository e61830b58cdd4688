namespace Kettrow.Core.Models;

/// <summary>One zombie's numbers, made fresh for every zombie that enters a level.</summary>
public class ModelMonster : BaseModel
{
    public MONSTER_TYPE type = MONSTER_TYPE.HAND;
    public float timeBeginFind;
    public float distance;
    public float deltaY;
    public float deltaX;
    public float timeDelayAttack;
    public string? skinName;
    public MONSTER_HAT hat = MONSTER_HAT.NONE;
    public float hpHat;

    /// <summary>The records are built from code; a tree has nothing to add.</summary>
    public virtual void OnParseData(System.Text.Json.Nodes.JsonNode? data)
    {
    }
}
