namespace Kettrow.Desktop.Art;

/// <summary>Pictures only the engine demo and the desktop's own test scenes show.</summary>
internal static class DemoArt
{
    // Filled in later: the demo's own pictures (a held weapon, a helmet) register here.
    public static void Register()
    {
    }
}
