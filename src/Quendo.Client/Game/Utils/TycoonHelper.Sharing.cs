namespace Quendo.QRV.Utils;

public static partial class TycoonHelper
{
    /// <summary>The link that the player shares on this occasion.</summary>
    public static string GetSocialShareUrl(SocialEventType type) =>
        Startup.CustomData.ShareLinks.GetValueOrDefault(type) ?? AppDefs.Settings.DefaultShareUrl;
}
