using Kettrow.Core;
using Kettrow.Tests.Desktop;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Shop;

/// <summary>
/// The upgrade script in the real window, on the 1,300-gold save written here under the folder's own settings:
/// its four shots are taken and differ, and the save afterwards holds what the taps bought.
/// </summary>
[Collection(WindowCollection.Name)]
[Trait("Leg", "Window")]
public sealed class UpgradeWindowTests : ScriptSave
{
    private const string DirVariable = "KETTROW_UPGRADE_WINDOW_DIR";

    private static readonly string[] Shots = ["upgrade", "upgraded", "spells", "short"];

    public UpgradeWindowTests()
        : base(Prepare(), "kettrow-upgrade-window-")
    {
    }

    [Fact]
    public void TheScriptUpgradesTheBowAndRocketDropAndEndsShortByNineHundredTen()
    {
        Run((engine, manager) =>
        {
            manager.OnSaveGameGold(1_300 - manager.gold);
            GameSupportUI.OnSetIntPlayerPrefs(Kettrow.Menus.Home.UIHomeHandle.TutorialKey, 1);
        });

        string shots = Path.Combine(Dir, "shots");
        string script = Path.Combine(CheckedInScript.Folder(), "upgrade-home.txt");
        (int exitCode, string output) = SmokeTests.RunDesktop(
            "--fixed-step", "--fast", "--window", "1280x720", "--seed", "1", "--data-dir", Dir,
            "--input-script", script, "--screenshot", Path.Combine(shots, "last.png"));
        Assert.True(exitCode == 0, $"the program exited with {exitCode}:\n{output}");
        Assert.DoesNotContain("was not taken", output, StringComparison.Ordinal);
        var pictures = new HashSet<string>();
        foreach (string shot in Shots)
        {
            string png = Path.Combine(shots, shot + ".png");
            Assert.True(File.Exists(png), $"no {shot}.png was written:\n{output}");
            var image = PngImage.Read(png);
            Assert.True(image.Pixels.Distinct().Count() > 16, $"{shot}.png is nearly blank");
            Assert.True(pictures.Add(Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Runtime.InteropServices.MemoryMarshal.AsBytes(image.Pixels.AsSpan())))), $"{shot}.png repeats an earlier shot");
        }

        // 1,500 after the check-in, less the bow's 210 and Rocket Drop's 1,000; the second Rocket Drop press was short.
        Run((engine, manager) =>
        {
            Assert.Equal(290, manager.gold);
            Assert.Equal(1, manager.OnGetPlayerGun(PLAYER_ARMS.BOW)!.levelDamage);
            Assert.Equal(2, manager.OnGetModelSpell(SPELL_TYPE.ROCKET_DROP).spellLevel.get());
        });
    }

    protected override void OnDisposed()
    {
        base.OnDisposed();
        if (Directory.Exists(Dir))
        {
            Directory.Delete(Dir, recursive: true);
        }
    }

    // The folder is named before the base reads it, so the save is written under the folder's own settings
    // (as the window reads them) and not the tests' key.
    private static string Prepare()
    {
        Environment.SetEnvironmentVariable(DirVariable, Directory.CreateTempSubdirectory("kettrow-upgrade-window-").FullName);
        return DirVariable;
    }
}
