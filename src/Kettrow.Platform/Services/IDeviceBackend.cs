namespace Kettrow.Platform.Services;

/// <summary>What the game asks of the operating system.</summary>
public interface IDeviceBackend
{
    PlatformKind Platform { get; }

    string DeviceName { get; }

    string OsDescription { get; }

    /// <summary>Random id made on first run and kept in the data folder.</summary>
    string InstallId { get; }

    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>Set once <see cref="Quit"/> has been called; the host ends its loop on it.</summary>
    bool QuitRequested { get; }

    /// <summary>Hands the address to the desktop's opener. False when it is not an absolute URL or no opener ran.</summary>
    bool OpenUrl(string url);

    void Quit();

    /// <summary>Keeps the screen on while playing; nothing to do on the desktop.</summary>
    void KeepAwake(bool on);
}
