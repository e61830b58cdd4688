namespace Kettrow.Core.Models;

/// <summary>Device data; no flow uses it.</summary>
public class DeviceInfo
{
    public string? CODENAME;
    public string? INCREMENTAL;
    public string? RELEASE;
    public int SDK;
}
