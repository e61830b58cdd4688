/*
 * Compares the game's key bindings with the README text. BoundKeys turns the HUD table and the
 * separately named keys into theory rows, and the test runs once per row against the text that
 * PlaySection cuts out.
 */
using System.Text.RegularExpressions;
using Kettrow.Level;
using Kettrow.Level.Hud;
using Kettrow.Menus.Home;
using Kettrow.Platform.Input;

namespace Kettrow.Tests.Menus.Home;

/// <summary>The README's "Play" section names every key the game listens to.</summary>
public sealed class ReadmeKeysTests
{
    public static TheoryData<Key> BoundKeys()
    {
        // The set drops duplicates, so a key that is both in the table and listed here gives one
        // row.
        var keys = new SortedSet<Key>(HudKeys.Table.Select(k => k.Key))
        {
            Key.Escape,
            Key.U,
            TutorialScene.NextKey,
            TutorialScene.PrevKey,
            TutorialScene.OkKey,
            Key.Space,
            HudKeys.AttackKey,
            HudKeys.CycleKey,
            HudKeys.SwordKey,
            HudKeys.GunKey,
            HudKeys.GunTwoKey,
            HudKeys.ItemKey,
            HudKeys.Item2Key,
            HudKeys.SpellKey,
            HudKeys.Spell2Key,
            HudKeys.PauseKey,
            HudKeys.PauseKeyAlt,
        };
        return new TheoryData<Key>(keys);
    }

    [Theory]
    [MemberData(nameof(BoundKeys))]
    public void PlayListsTheKey(Key key)
    {
        var play = PlaySection();
        // Digits are written as the player reads them on the key cap ("1"), other keys by name.
        var name = key is >= Key.Digit0 and <= Key.Digit9 ? KeyNames.Hint(key) : key.ToString();
        // Word boundaries keep a short name from matching inside a longer word, such as U in "Up"
        // or 1 in "10".
        Assert.Matches(new Regex(@"\b" + Regex.Escape(name) + @"\b"), play);
    }

    private static string PlaySection()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test binaries to the nearest folder holding a README; dir ends as null
        // if the root is passed.
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "README.md")))
        {
            dir = dir.Parent;
        }

        Assert.NotNull(dir);
        var text = File.ReadAllText(Path.Combine(dir.FullName, "README.md"));
        var start = text.IndexOf("\n## Play", StringComparison.Ordinal);
        Assert.True(start >= 0, "README has no Play section");
        // Searching from start + 1 skips the section's own heading. A "###" heading does not
        // match, so subsections stay included.
        var end = text.IndexOf("\n## ", start + 1, StringComparison.Ordinal);
        return end < 0 ? text[start..] : text[start..end];
    }
}
