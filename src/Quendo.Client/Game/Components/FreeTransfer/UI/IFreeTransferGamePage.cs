namespace Quendo.QRV.Components.FreeTransfer.UI;

/// <summary>A free-transfer screen that redraws from the data it holds, after tokens or players changed.</summary>
public interface IFreeTransferGamePage
{
    void RefreshUI();
}
