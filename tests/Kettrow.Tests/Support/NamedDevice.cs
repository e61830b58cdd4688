/*
 * Answers the name, platform and OS text itself and forwards the other members to one
 * HeadlessDeviceBackend, so code under test sees a fixed identity on an otherwise headless device.
 */
using Kettrow.Platform.Services;

namespace Kettrow.Tests.Support;

/// <summary>The headless device with a chosen name, install id and platform.</summary>
public sealed class NamedDevice(string name, string installId = "install-1", PlatformKind platform = PlatformKind.Linux) : IDeviceBackend
{
    /// <summary>
    /// Quit and QuitRequested, like OpenUrl and OpenedUrls, must reach this same instance for a
    /// test to see what was asked.
    /// </summary>
    private readonly HeadlessDeviceBackend _inner = new(installId);

    public PlatformKind Platform => platform;

    public string DeviceName => name;

    public string OsDescription => "Test OS 1.0";

    public string InstallId => _inner.InstallId;

    public int ScreenWidth => _inner.ScreenWidth;

    public int ScreenHeight => _inner.ScreenHeight;

    public bool QuitRequested => _inner.QuitRequested;

    public IReadOnlyList<string> OpenedUrls => _inner.OpenedUrls;

    public bool OpenUrl(string url) => _inner.OpenUrl(url);

    public void Quit() => _inner.Quit();

    public void KeepAwake(bool on) => _inner.KeepAwake(on);
}
