namespace Quendo.Common.Enums;

/// <summary>How an account logs in.</summary>
public enum LoginType
{
    None = 0,
    Guest = 1,
    Facebook = 2,
    Google = 3,
}
