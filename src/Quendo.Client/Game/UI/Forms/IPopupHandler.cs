namespace Quendo.QRV.UI;

/// <summary>One hold on a shared popup, which closes when its last hold is disposed.</summary>
public interface IPopupHandler : IDisposable
{
    /// <summary>Whether the popup is gone, not whether this hold was disposed.</summary>
    bool IsDisposed { get; }

    bool IsVisible { get; }

    /// <summary>The popup's form while it lives.</summary>
    Form? Form { get; }

    /// <summary>Closes the popup at once, whoever else holds it.</summary>
    void Kill();
}
