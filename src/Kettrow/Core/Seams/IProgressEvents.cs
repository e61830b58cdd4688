namespace Kettrow.Core;

/// <summary>Where the publisher bridge hands its progress events; none on the desktop, a recorder in tests.</summary>
public interface IProgressEvents
{
    void OnGameProgress(string funcName, string a, string b, string c, string d);
}
