namespace Quendo.QRV.Configuration.Enums;

/// <summary>Where a hint's pointer points.</summary>
public enum PointerDirection
{
    None = 0,
    UpLeft = 1,
    UpRight = 2,
    DownLeft = 3,
    DownRight = 4,
}
