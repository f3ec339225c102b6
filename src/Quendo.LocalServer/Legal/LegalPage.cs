namespace Quendo.LocalServer;

/// <summary>A legal page as it is sent: its language and its HTML.</summary>
internal sealed record LegalPage(LegalLanguage Language, byte[] Html);
