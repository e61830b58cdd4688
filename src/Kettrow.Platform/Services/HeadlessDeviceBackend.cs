/*
 * Answers device queries from memory, with the install id and screen size taken from the
 * constructor. OpenUrl, Quit and KeepAwake touch nothing outside the object; they only change its
 * state. A caller reads that state back through OpenedUrls, QuitRequested and KeepAwakeOn.
 */
namespace Kettrow.Platform.Services;

/// <summary>Device services for tests and headless runs: records what was asked instead of doing it.</summary>
public sealed class HeadlessDeviceBackend : IDeviceBackend
{
    private readonly List<string> _openedUrls = [];

    public HeadlessDeviceBackend(string installId = "00000000-0000-0000-0000-000000000000", int screenWidth = 1920, int screenHeight = 1080)
    {
        InstallId = installId;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
    }

    public PlatformKind Platform => PlatformKind.Headless;

    public string DeviceName => "headless";

    public string OsDescription => "headless";

    public string InstallId { get; }

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    public bool QuitRequested { get; private set; }

    public bool KeepAwakeOn { get; private set; }

    public IReadOnlyList<string> OpenedUrls => _openedUrls;

    public bool OpenUrl(string url)
    {
        // A refused address is not recorded, so OpenedUrls holds only those that passed the check,
        // in call order and with repeats.
        if (!UrlCheck.IsOpenable(url))
        {
            return false;
        }

        _openedUrls.Add(url);
        return true;
    }

    public void Quit() => QuitRequested = true;

    public void KeepAwake(bool on) => KeepAwakeOn = on;
}
