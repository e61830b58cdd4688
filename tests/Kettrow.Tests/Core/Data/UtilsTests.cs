/*
 * Checks the shuffle, the resource lookup and paths of Utils, and StringMgr.GetEndStr. The shuffle
 * takes its random draws through a delegate, so tests can record, fix or forbid them. Resource
 * tests write real files into a temporary folder that the engine is given as its resources path,
 * and the folder is deleted when the test ends.
 */
using Kettrow.Core;

namespace Kettrow.Tests.Core.Data;

public sealed class UtilsTests : EngineTest
{
    private readonly string _root;
    private readonly string _folder;

    /// <summary>
    /// The folder has to exist before the base constructor runs, and both base paths are built from
    /// it, so this constructor creates it and hands the one name to the private constructor.
    /// </summary>
    public UtilsTests()
        : this(Directory.CreateTempSubdirectory("kettrow-utils-").FullName)
    {
    }

    private UtilsTests(string root)
        : base(dataPath: Path.Combine(root, "data"), resourcesPath: Path.Combine(root, "res"))
    {
        _root = root;
        _folder = Directory.CreateDirectory(Path.Combine(root, "res")).FullName;
    }

    /// <summary>
    /// The data and resource folders both lie under the root, so one recursive delete removes them.
    /// </summary>
    protected override void OnDisposed() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void ShuffleIsAPermutationAndAsksForEachIndexOnce()
    {
        var list = Enumerable.Range(0, 20).ToList();
        var asked = new List<(int, int)>();
        var random = new Random(7);

        Utils.Shuffle(list, (min, max) =>
        {
            asked.Add((min, max));
            return random.Next(min, max);
        });

        Assert.Equal(Enumerable.Range(0, 20), list.Order());
        Assert.NotEqual(Enumerable.Range(0, 20), list);
        // The upper bound is exclusive and shrinks from 20 to 2, giving (0, 20), (0, 19) and so on
        // to (0, 2): 19 draws for 20 elements. A range of one element needs no draw.
        Assert.Equal(Enumerable.Range(2, 19).Reverse().Select(i => (0, i)), asked);
    }

    [Fact]
    public void ShuffleSwapsTheDrawnElementWithTheLastOfTheRange()
    {
        var list = new List<char> { 'a', 'b', 'c', 'd' };

        Utils.Shuffle(list, (_, _) => 0);

        // With each draw 0, the first element swaps with the end of a shrinking range: abcd
        // becomes dbca, then cbda, then bcda.
        Assert.Equal(['b', 'c', 'd', 'a'], list);
    }

    [Fact]
    public void ShuffleGivesEveryOrderAboutEqually()
    {
        var random = new Random(99);
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < 6000; i++)
        {
            var list = new List<char> { 'a', 'b', 'c' };
            Utils.Shuffle(list, random.Next);
            string order = new(list.ToArray());
            counts[order] = counts.GetValueOrDefault(order) + 1;
        }

        Assert.Equal(6, counts.Count);
        // Three elements have 6 orders, so 6000 shuffles give about 1000 each. The fixed seed
        // makes the counts repeatable, and the range allows 15 percent either way.
        Assert.All(counts.Values, n => Assert.InRange(n, 850, 1150));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ShuffleOfTinyListsDrawsNothing(int count)
    {
        var list = Enumerable.Repeat(5, count).ToList();
        // The delegate throws, so a single draw on an empty or one-element list would fail the
        // test.
        Utils.Shuffle(list, (_, _) => throw new InvalidOperationException("no draw expected"));
        Assert.Equal(count, list.Count);
    }

    [Theory]
    [InlineData("config", "config", "plain")]
    [InlineData("JSON/map1", "JSON/map1.json", "{}")]
    [InlineData("strings.xml", "strings.xml", "<xml/>")]
    [InlineData("notes", "notes.txt", "text")]
    public void LoadConfigFindsTheNamedResource(string asked, string file, string text)
    {
        string path = Path.Combine(_folder, file);
        // A name such as "JSON/map1" needs its subfolder before the file can be written.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);

        Assert.Equal(text, Utils.LoadConfig(asked));
    }

    /// <summary>
    /// A missing resource is reported by null, not by an exception, also when its subfolder does
    /// not exist or the name is only an extension.
    /// </summary>
    [Theory]
    [InlineData("absent")]
    [InlineData("JSON/absent.xml")]
    [InlineData(".xml")]
    public void LoadConfigOfAMissingResourceIsNull(string asked) => Assert.Null(Utils.LoadConfig(asked));

    [Fact]
    public void TheDataPathIsTheEnginesDataFolder()
    {
        // It used to throw: nothing ever set the folder it returned.
        Assert.Equal(Path.Combine(_root, "data"), Utils.getDataPath());
        Assert.Equal(Engine.Files.DataPath, Utils.DataPath);
        Assert.Equal(_folder, Utils.ResourceFolder);
    }

    /// <summary>
    /// One character is returned, not the whole trailing number: "level12" gives "2". Empty text
    /// gives empty text back.
    /// </summary>
    [Theory]
    [InlineData("Map_3", "3")]
    [InlineData("level12", "2")]
    [InlineData("x", "x")]
    [InlineData("", "")]
    public void GetEndStrIsTheLastCharacter(string message, string expected) =>
        Assert.Equal(expected, StringMgr.GetEndStr(message));
}
