namespace Kettrow.Services;

/// <summary>Where progress events go besides the publisher bridge (which passes nothing on); tests record them.</summary>
public interface IProgressEventSink
{
    void OnProgress(string funcName, string a, string b, string c, string d);
}
