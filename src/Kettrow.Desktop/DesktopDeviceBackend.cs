/*
 * Answers the game's questions about the desktop machine and carries out its requests to open a
 * link or quit. The install id is settled once in the constructor, while screen sizes are asked of
 * raylib at each read. Failures to open a link go to the warn callback and come back as false
 * instead of being thrown.
 */
using System.Diagnostics;
using Kettrow.Platform.Services;
using Raylib_cs;

namespace Kettrow.Desktop;

public sealed class DesktopDeviceBackend : IDeviceBackend
{
    private readonly Action<string> _warn;

    public DesktopDeviceBackend(string dataDirectory, Action<string> warn)
    {
        _warn = warn;
        // Fully qualified because the property of the same name hides the type here.
        InstallId = global::Kettrow.Platform.Services.InstallId.LoadOrCreate(dataDirectory);
    }

    public PlatformKind Platform =>
        OperatingSystem.IsWindows() ? PlatformKind.Windows
        : OperatingSystem.IsMacOS() ? PlatformKind.MacOS
        : PlatformKind.Linux;

    public string DeviceName => Environment.MachineName;

    public string OsDescription => System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    public string InstallId { get; }

    /// <summary>
    /// Monitor queries need an open window, so the size is 0 until there is one.
    /// </summary>
    public int ScreenWidth => Raylib.IsWindowReady() ? Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor()) : 0;

    public int ScreenHeight => Raylib.IsWindowReady() ? Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor()) : 0;

    public bool QuitRequested { get; private set; }

    public bool OpenUrl(string url)
    {
        if (!UrlCheck.IsOpenable(url))
        {
            _warn($"not opening '{url}': not an absolute URL");
            return false;
        }

        // The URL goes to the opener as a single argument; no shell ever parses it.
        var start = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            start.FileName = "explorer.exe";
        }
        else if (OperatingSystem.IsMacOS())
        {
            start.FileName = "open";
        }
        else
        {
            start.FileName = "xdg-open";
        }

        start.ArgumentList.Add(url);
        try
        {
            // True means the opener started, not that a page appeared. Disposing releases only our
            // handle; the opener runs on.
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            // Raised when the opener cannot be started, for example where xdg-open is not
            // installed.
            _warn($"could not open '{url}': {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Only raises the flag, which stays up; ending the run is left to whoever reads it.
    /// </summary>
    public void Quit() => QuitRequested = true;

    public void KeepAwake(bool on)
    {
    }
}
