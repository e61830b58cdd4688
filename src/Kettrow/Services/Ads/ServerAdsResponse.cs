namespace Kettrow.Services.Ads;

/// <summary>The advert server's list answer.</summary>
public sealed class ServerAdsResponse
{
    public AdvertiserInfo[] Ads { get; set; } = [];
}
