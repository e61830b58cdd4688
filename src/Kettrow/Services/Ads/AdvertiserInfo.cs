namespace Kettrow.Services.Ads;

/// <summary>One cross-promotion advert as the advert server describes it.</summary>
public sealed class AdvertiserInfo
{
    public string? Image { get; set; }

    public string? Link { get; set; }

    public string? Title { get; set; }

    public string? SubTitle { get; set; }

    public int Sort { get; set; }

    public int Priority { get; set; }

    /// <summary>How long the advert stays on view, in seconds.</summary>
    public float Seconds { get; set; }

    public string? PackageName { get; set; }
}
