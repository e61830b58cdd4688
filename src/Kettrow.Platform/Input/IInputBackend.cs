namespace Kettrow.Platform.Input;

/// <summary>Reads the device once per frame and feeds it into the input state.</summary>
public interface IInputBackend
{
    void Poll(InputState state);
}
