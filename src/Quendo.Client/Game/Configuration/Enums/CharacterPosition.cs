namespace Quendo.QRV.Configuration.Enums;

/// <summary>Where the presenter of a hint stands.</summary>
public enum CharacterPosition
{
    None = 0,
    Left = 1,
    Right = 2,
}
