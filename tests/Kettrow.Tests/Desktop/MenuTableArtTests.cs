/*
 * Creates both menu sprite tables on bare game objects, collects their picture names by reflection
 * and lists those SpriteArt has no art for. A picture added to a table is checked without any
 * change here.
 */
using System.Reflection;
using Kettrow.Desktop.Art;
using Kettrow.Menus.Home;
using Kettrow.Menus.Map;
using Kettrow.Platform.Objects;

namespace Kettrow.Tests.Desktop;

/// <summary>Every picture the two menu sprite tables hold has art, not only those a scene happens to show.</summary>
public sealed class MenuTableArtTests : EngineTest
{
    [Fact]
    public void EveryPictureOfBothTablesHasArt()
    {
        // No frame is run, so the names must be in place as soon as the component is added.
        var missing = Names(new GameObject("home").AddComponent<ResourceHomeHandle>())
            .Concat(Names(new GameObject("map").AddComponent<ResourceMapHandle>()))
            .Where(name => !SpriteArt.Has(name))
            .ToList();

        Assert.True(missing.Count == 0, "pictures without art:\n" + string.Join('\n', missing));
    }

    private static IEnumerable<string> Names(Component table)
    {
        foreach (var field in table.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            switch (field.GetValue(table))
            {
                // A single string counts as a picture only if its field name starts with "sprite",
                // while a list of strings is taken whatever its name. Null fields match neither
                // case.
                case string name when field.Name.StartsWith("sprite", StringComparison.Ordinal):
                    yield return name;
                    break;
                case List<string> list:
                    foreach (var name in list)
                    {
                        yield return name;
                    }

                    break;
            }
        }
    }
}
