/*
 * Builds the template object for each melee kind: a public method pairs a monster type with its
 * controller, and Make creates the object, dresses it for that type and then adds the controller.
 */
using Kettrow.Core;
using Kettrow.Platform;
using Kettrow.Platform.Objects;

namespace Kettrow.Enemies.Kinds;

/// <summary>The templates of the five melee kinds: the zombie dress of their kind and their controller.</summary>
public static class MeleeTemplates
{
    public static GameObject Hand(Engine engine) => Make<MonsterHandController>(engine, MONSTER_TYPE.HAND);

    public static GameObject Dog(Engine engine) => Make<MonsterDogController>(engine, MONSTER_TYPE.DOG);

    public static GameObject Dogfish(Engine engine) => Make<MonsterDogfishController>(engine, MONSTER_TYPE.DOGFISH);

    public static GameObject Bat(Engine engine) => Make<MonsterBatController>(engine, MONSTER_TYPE.BAT);

    public static GameObject Brave(Engine engine) => Make<MonsterBraveController>(engine, MONSTER_TYPE.BRAVE);

    private static GameObject Make<T>(Engine engine, MONSTER_TYPE type)
        where T : MonsterHandle, new()
    {
        // The name is the enum member in lower case, so DOGFISH gives "monster_dogfish"; the
        // invariant form keeps it the same under any system language.
        var root = GameObject.CreateTemplate("monster_" + type.ToString().ToLowerInvariant(), engine);
        ZombieTemplate.Dress(root, type);
        root.AddComponent<T>();
        return root;
    }
}
