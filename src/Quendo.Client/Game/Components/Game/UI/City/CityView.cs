namespace Quendo.QRV.Components.Game.UI;

/// <summary>The page that shows one tycoon's city: the player's own at the bottom of the stack, or a visited one.</summary>
public sealed partial class CityView : GamePageView
{
    public CityView(string name, IGameHud gameHudController)
        : base(name, showBackground: false)
    {
        ArgChecker.AssertArgNotNull(gameHudController);
        ShowToolbox = true;
    }

    /// <summary>The city's owner; null until the first update.</summary>
    public TycoonData? TycoonData { get; private set; }

    public bool IsMe => TycoonData is { Tycoon.IsMe: true };

    public void Update(TycoonData tyd) => TycoonData = ArgChecker.NotNull(tyd);
}
