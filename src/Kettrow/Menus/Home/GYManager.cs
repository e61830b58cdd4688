using Kettrow.Core;

namespace Kettrow.Menus.Home;

/// <summary>
/// The publisher identity named in a text, and the identities' folder codes. The table is the
/// PUBLISHER_IDENTITIES setting: up to eleven name=code pairs split by ';', for identities 1 to 11. A folder
/// code is letters, digits, '_' or '-' only, so a code never walks out of its folder; a pair with another code
/// keeps its place but names nothing.
/// </summary>
public static class GYManager
{
    public const string NoneFolder = "None";
    public const int Count = 11;

    private static readonly string[] Documents = ["yhxy", "yszc"];

    /// <summary>The first identity, in the fixed order, whose name occurs in the text; 0 when none does.</summary>
    public static int GetName(string text)
    {
        var table = Identities();
        for (var i = 0; i < table.Count; i++)
        {
            if (table[i].Name.Length > 0 && text.Contains(table[i].Name, StringComparison.Ordinal))
            {
                return i + 1;
            }
        }

        return 0;
    }

    /// <summary>The folder code of an identity number; "None" for 0 or an identity the table does not fill.</summary>
    public static string Folder(int companyName)
    {
        var table = Identities();
        return companyName >= 1 && companyName <= table.Count && table[companyName - 1].Code.Length > 0
            ? table[companyName - 1].Code
            : NoneFolder;
    }

    /// <summary>
    /// The shipped text of a document, "raw/" + folder + "/" + document; empty (logged) unless the folder is a
    /// table code or "None" and the document is one of the two.
    /// </summary>
    public static string LoadInfo(string companyName, string fileName)
    {
        var engine = Kettrow.Platform.Engine.Current;
        var known = companyName == NoneFolder || Identities().Any(i => i.Code.Length > 0 && i.Code == companyName);
        if (!known || !Documents.Contains(fileName))
        {
            engine.Log.Warning("A publisher document outside the identity table was asked for; none is read.");
            return string.Empty;
        }

        return engine.Resources.LoadText("raw/" + companyName + "/" + fileName) ?? string.Empty;
    }

    /// <summary>The table as set: one (name, code) per identity, in order; empty strings where a pair is unusable.</summary>
    public static IReadOnlyList<(string Name, string Code)> Identities()
    {
        var text = GameSettings.Current.Get(GameSettings.PublisherIdentitiesName);
        if (string.IsNullOrWhiteSpace(text))
        {
            return [];
        }

        return text.Split(';').Take(Count).Select(pair =>
        {
            var parts = pair.Split('=', 2);
            var name = parts[0].Trim();
            var code = parts.Length == 2 ? parts[1].Trim() : string.Empty;
            return IsCode(code) ? (name, code) : (string.Empty, string.Empty);
        }).ToList();
    }

    private static bool IsCode(string code) =>
        code.Length is > 0 and <= 32 && code.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');
}
