namespace Kettrow.Core.Models;

/// <summary>Base record of the guns and the sword.</summary>
public class ModelArm
{
    public string name = "";
    public int levelDamage;
    public string description = "";

    public void OnIncrementLevelDamage() => levelDamage++;
}
