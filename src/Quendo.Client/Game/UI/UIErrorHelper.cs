namespace Quendo.QRV.UI;

/// <summary>Decides what the user sees of a failed request.</summary>
public static partial class UIErrorHelper
{
    /// <summary>True when there is nothing to show: no error, or one that the server has marked silent.</summary>
    public static bool IsNullOrSilent(Exception? ex) => ex is null or QuendoServerException { IsSilent: true };
}
