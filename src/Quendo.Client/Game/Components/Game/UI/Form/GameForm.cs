namespace Quendo.QRV.Components.Game.UI;

/// <summary>The game screen: a stack of pages over the player's own city, and the HUD above them.</summary>
public sealed partial class GameForm : Form, IGameHud, IDragAndDropHost
{
    private const float DashboardHeight = 31;

    /// <summary>How far the pages reach under the top bar.</summary>
    private const float DashboardOverlap = 5;

    private static readonly ILog Log = LogManager.GetLogger(typeof(GameForm));

    private readonly UIView _gamePagesView;
    private readonly CityView _cityView;
    private bool _isHudVisible = true;

    public GameForm()
        : base("GameForm")
    {
        AllowAlerts = true;
        ImageObj.Enabled = false;
        _gamePagesView = Add(new UIView("GamePages"));
        _cityView = _gamePagesView.Add(new CityView("City", this));
        _gamePagesStack.Add(_cityView);
        LayoutPages();
        _cityView.WaitForAssets(() => Raise(new PageOpenedEventArgs(_cityView)));
        Update(TycoonHelper.MyData);
    }

    /// <summary>Whether alerts of a context may show now.</summary>
    public bool IsInContext(AlertContext context) =>
        context switch
        {
            AlertContext.TYCOON_CITY => TopCityView.IsMe,
            AlertContext.OTHER_CITY => !TopCityView.IsMe,
            AlertContext.MATCH_REPORT or AlertContext.ANY => true,
            _ => false,
        };

    /// <summary>Hands a tycoon's new data to everything that shows that tycoon.</summary>
    public void Update(TycoonData tycoonData)
    {
        ArgChecker.AssertArgNotNull(tycoonData);
        if (tycoonData.Tycoon.IsMe)
        {
            _cityView.Update(tycoonData);
        }

        UpdatePages(tycoonData);
    }

    public bool IsVisible() => _isHudVisible;

    public void ToggleHud(bool visible, bool animated) => _isHudVisible = visible;

    protected override void Layout()
    {
        LayoutPages();
        base.Layout();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing && !IsDisposed)
        {
            RemoveAllPages();
        }

        base.Dispose(disposing);
    }

    private void LayoutPages()
    {
        SetFrame(0, 0, ScreenHelper.Width, ScreenHelper.Height);
        _gamePagesView.SetFrame(0, 0, Width, Height - (DashboardHeight - DashboardOverlap).ScaleHiDpi());
        _cityView.SetFrame(0, 0, Width, Height);
    }

    private void UpdatePages(TycoonData tycoonData)
    {
        var tycoonId = tycoonData.Tycoon.Id;

        // A page may close itself when it sees the new data.
        foreach (var page in Pages.Where(page => page != _cityView).ToList())
        {
            if (page is CityView city && city.TycoonData?.Tycoon.Id == tycoonId)
            {
                city.Update(tycoonData);
            }
            else if (page is ITycoonGamePageView tycoonPage && tycoonPage.TycoonData?.Tycoon.Id == tycoonId)
            {
                tycoonPage.Update(tycoonData);
            }
        }
    }

    private void Raise<T>(T args)
        where T : QuendoContextEventArgs => QuendoContext.Context.Invoke(this, args);
}
