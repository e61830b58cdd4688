using Kettrow.Core;

namespace Kettrow.Services.Ads;

/// <summary>Constants of the advert-server client. The address comes from the ADS_URL setting, never from code.</summary>
public static class ZovConstant
{
    public const string PATH = "/api/adsmurvo/";
    public const string GET_CONFIG = "getConfig";
    public const string GET_ADS = "getAds";
    public const string REGISTER_GCM_TOKEN = "registerGcmToken";

    /// <summary>The advert address: the setting + <see cref="PATH"/>; null while it is unset or refused.</summary>
    public static string? PROTOCOL => Base(null) is { } host ? host + PATH : null;

    /// <summary>The setting's scheme and host, or null; a refused address is logged to <paramref name="log"/>.</summary>
    public static string? Base(Kettrow.Platform.Logging.Log? log) => GameSettings.Current.ServiceBase(GameSettings.AdsUrlName, log);

    public enum CMD_CODE
    {
        getConfig = 5,
        registerGcmToken = 10,
        getAds = 15,
        postUserInfo = 20,
    }

    public enum TYPE_OF_ADS
    {
        Banner = 1,
        Full_Screen = 2,
        Icons = 3,
        Push = 4,
    }

    public enum API
    {
        get_Banner_Ads = 1,
        get_Full_Screen_Ads = 2,
        get_Icons_Ads = 3,
        get_Push_Ads = 4,
        register_GCM_Token = 5,
        get_Config = 6,
        post_User_Info = 7,
    }
}
