namespace Quendo.QRV.UI;

/// <summary>Describes one tab of a <see cref="PaginationView"/>.</summary>
public sealed class PaginationItem(SpriteAsset icon, string name)
{
    public SpriteAsset Icon { get; } = ArgChecker.NotNull(icon);

    public string Name { get; } = ArgChecker.NotNull(name);
}
