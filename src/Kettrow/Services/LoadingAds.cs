using Kettrow.Core;
using Kettrow.Platform.Objects;

namespace Kettrow.Services;

/// <summary>The loading scene's advert marker: remembers whether it has been shown yet.</summary>
public sealed class LoadingAds : Component
{
    public bool isFirst = true;

    public static void Build(SceneBuild b) => b.Add("LoadingAds").AddComponent<LoadingAds>();

    protected override void OnEnable() => isFirst = false;
}
