namespace Quendo.QRV.Utils;

/// <summary>Turns the game's values into texts.</summary>
public static partial class TycoonStringsHelper
{
    /// <summary>The name under which analytics count a share.</summary>
    public static string GetSocialEventName(SocialEventType type) => type.ToString();
}
