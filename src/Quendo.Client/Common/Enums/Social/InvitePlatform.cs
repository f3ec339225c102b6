namespace Quendo.Common.Enums;

/// <summary>The channels for inviting friends.</summary>
public enum InvitePlatform
{
    Facebook = 0,
    Email = 1,
    Whatsapp = 2,
    SMS = 3,
    Twitter = 4,
    General = 5,
}
