namespace Kettrow.Services.Ads;

/// <summary>A push advert: where it leads and its large picture.</summary>
public sealed class ZovPush
{
    public string? link { get; set; }

    public string? big_picture_url { get; set; }
}
