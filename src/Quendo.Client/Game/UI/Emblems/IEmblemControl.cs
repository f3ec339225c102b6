namespace Quendo.QRV.UI;

/// <summary>A club's or a syndicate's emblem.</summary>
public interface IEmblemControl
{
    void SetEmblem(IEmblem? emblem);

    void UpdateSizeByWidth(float width);

    void UpdateSizeByHeight(float height);
}
