using System.Text.RegularExpressions;

namespace Kettrow.Tests.Architecture;

/// <summary>
/// Core is the base every area builds on: it reaches later areas only through its seams, so it names no
/// area's namespace but the services'. The scene tables that do name every area sit above them in Scenes.
/// </summary>
public sealed partial class LayerTests
{
    private static readonly string[] CoreMayName = ["Kettrow.Core", "Kettrow.Platform", "Kettrow.Services"];

    [Fact]
    public void CoreNamesNoAreaButServices()
    {
        var core = Path.Combine(SourceRoot(), "src", "Kettrow", "Core");
        var found = new List<string>();
        foreach (var file in Directory.EnumerateFiles(core, "*.cs", SearchOption.AllDirectories))
        {
            foreach (Match match in KettrowName().Matches(File.ReadAllText(file)))
            {
                var name = match.Groups[1].Value;
                if (!CoreMayName.Any(allowed => name == allowed || name.StartsWith(allowed + ".", StringComparison.Ordinal)))
                {
                    found.Add($"{Path.GetRelativePath(core, file)}: {name}");
                }
            }
        }

        Assert.Empty(found);
    }

    // A using directive or a qualified name starting at the game's root namespace.
    [GeneratedRegex(@"\b(Kettrow(?:\.[A-Z]\w*)+)")]
    private static partial Regex KettrowName();

    private static string SourceRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Kettrow.sln")))
        {
            dir = dir.Parent;
        }

        return dir?.FullName ?? throw new InvalidOperationException("Kettrow.sln not found above " + AppContext.BaseDirectory);
    }
}
