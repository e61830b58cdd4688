namespace Kettrow.Core.GameSupport;

/// <summary>Scene names as registered with the scene host.</summary>
public static class ScenesName
{
    public const string Loading = "1.Loading";
    public const string Home = "2.Home";
    public const string Map = "3.Map";
    public const string GamePlay = "4.GamePlay";
    public const string Story = "5.Story";
    public const string Tutorial = "6.Tutorial";
}
