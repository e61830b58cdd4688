namespace Kettrow.Core.Models;

/// <summary>Usage data; no flow uses it.</summary>
public class Data
{
    public string? id;
    public string? state;
    public string? timeInterval;
    public string? totalClickTime;
    public string? act;
}
