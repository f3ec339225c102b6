namespace Quendo.QRV.Components.Game.UI;

/// <summary>A page that shows one tycoon. The game form hands it that tycoon's new data.</summary>
public interface ITycoonGamePageView
{
    TycoonData? TycoonData { get; }

    void Update(TycoonData tyd);
}
