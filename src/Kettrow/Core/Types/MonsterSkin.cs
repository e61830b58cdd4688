/*
 * Holds the skin names as constants, whose values must match the animation data; the numbering has
 * no z5.
 */
namespace Kettrow.Core.GameSupport;

/// <summary>Skin names of the zombies' skeletal animations.</summary>
public static class MonsterSkin
{
    public const string skin_z1 = "z1";
    public const string skin_z2 = "z2";
    public const string skin_z3 = "z3";
    public const string skin_z4 = "z4";
    public const string skin_z6 = "z6";
    public const string skin_default = "default";
}
