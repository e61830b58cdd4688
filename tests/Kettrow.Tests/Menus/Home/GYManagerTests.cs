/*
 * Checks how GYManager turns a text into a publisher number, that number into a folder, and a
 * folder and file name into a shipped document. All three depend on the identity table in the
 * settings, so each test installs one first.
 */
using Kettrow.Core;
using Kettrow.Menus.Home;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Menus.Home;

public sealed class GYManagerTests : NetTest
{
    /// <summary>
    /// Numbers are positions counted from 1. The fourth entry's code is not accepted as a folder,
    /// yet it keeps its place, so Dune is still 5. The space before Brook Media is ignored.
    /// </summary>
    private const string Table = "Alder Games=ag; Brook Media=bm;Cedar=cd;Bad=../up;Dune=du";

    /// <summary>
    /// Table order decides, not text order: the first case names Brook Media first but gives 1.
    /// Matching is case-sensitive, and 0 means no match.
    /// </summary>
    [Theory]
    [InlineData(Table, "Published by Brook Media for Alder Games", 1)]
    [InlineData(Table, "Cedar", 3)]
    [InlineData(Table, "Bad", 0)]
    [InlineData(Table, "Dune", 5)]
    [InlineData(Table, "brook media", 0)]
    [InlineData(Table, "", 0)]
    [InlineData("", "Alder Games", 0)]
    public void The_first_identity_in_the_fixed_order_named_in_the_text_wins(string table, string text, int expected)
    {
        UseSettings((GameSettings.PublisherIdentitiesName, table));
        Assert.Equal(expected, GYManager.GetName(text));
    }

    [Theory]
    [InlineData(0, "None")]
    [InlineData(2, "bm")]
    [InlineData(4, "None")]
    [InlineData(11, "None")]
    public void A_folder_is_a_table_code_or_none(int identity, string folder)
    {
        UseSettings((GameSettings.PublisherIdentitiesName, Table));
        Assert.Equal(folder, GYManager.Folder(identity));
    }

    /// <summary>
    /// The three cases are a table entry with a refused code, a code the table lacks, and a good
    /// code with a wrong file name; each yields no text and a log entry.
    /// </summary>
    [Theory]
    [InlineData("../up", "yhxy")]
    [InlineData("zz", "yhxy")]
    [InlineData("bm", "../../settings")]
    public void Shipped_documents_are_read_only_for_table_codes_and_the_two_names(string folder, string file)
    {
        UseSettings((GameSettings.PublisherIdentitiesName, Table));
        Assert.Equal(string.Empty, GYManager.LoadInfo(folder, file));
        Assert.True(Engine.Log.Contains("outside the identity table"));
    }
}
