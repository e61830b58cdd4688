/*
 * Checks that the install id is a GUID persisted in a folder, and that only some URLs get through
 * to the opener. The id tests call InstallId.LoadOrCreate twice on a folder unique to the test
 * instance, which Dispose removes afterwards. The URL test works on the list that
 * HeadlessDeviceBackend keeps and needs no folder.
 */
using Kettrow.Platform.Services;

namespace Kettrow.Tests.Platform.Services;

public sealed class DeviceServiceTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "kettrow-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The URL cases never create the folder, and Directory.Delete would throw on a missing
        // one.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void InstallIdIsMadeOnceAndKeptInItsOwnFile()
    {
        string first = InstallId.LoadOrCreate(_folder);
        string second = InstallId.LoadOrCreate(_folder);

        Assert.True(Guid.TryParse(first, out _));
        Assert.Equal(first, second);
        Assert.Equal(first, File.ReadAllText(Path.Combine(_folder, "install-id")));
        // The listing is exact, so a leftover temporary file beside install-id would fail here.
        Assert.Equal(["install-id"], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a guid")]
    public void UnreadableInstallIdIsReplaced(string content)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, "install-id"), content);

        string id = InstallId.LoadOrCreate(_folder);

        Assert.True(Guid.TryParse(id, out _));
        // A second load gives the same id only if the replacement was written back.
        Assert.Equal(id, InstallId.LoadOrCreate(_folder));
    }

    [Theory]
    [InlineData("market://details?id=com.example.game", true)]
    [InlineData("https://example.com/a?b=c&d=e", true)]
    [InlineData("https://example.com/a;rm -rf ~", false)]
    [InlineData("--help", false)]
    [InlineData("relative/path", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("https://example.com/\nsecond", false)]
    [InlineData("", false)]
    public void OnlyAbsoluteUrlsReachTheOpener(string url, bool opened)
    {
        var device = new HeadlessDeviceBackend();

        Assert.Equal(opened, device.OpenUrl(url));
        Assert.Equal(opened ? [url] : [], device.OpenedUrls);
    }
}
