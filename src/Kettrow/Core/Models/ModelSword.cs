namespace Kettrow.Core.Models;

/// <summary>The sword, saved in "katana.txt".</summary>
public class ModelSword : ModelArm
{
    public float damage;

    // kept in the file; nothing reads it
    public float stamina = 200f;
}
