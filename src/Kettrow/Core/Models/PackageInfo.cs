namespace Kettrow.Core.Models;

/// <summary>Install data; no flow uses it.</summary>
public class PackageInfo
{
    public long firstInstallTime;
    public long lastUpdateTime;
    public string? packageName;
    public int versionCode;
    public string? versionName;
}
