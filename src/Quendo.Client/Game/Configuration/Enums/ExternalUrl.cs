namespace Quendo.QRV.Configuration.Enums;

/// <summary>The web pages that the game links to.</summary>
public enum ExternalUrl
{
    FAQ = 0,
    PrivacyPolicy = 1,
    TermsOfService = 2,
}
