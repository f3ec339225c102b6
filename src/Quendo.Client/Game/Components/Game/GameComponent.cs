using Quendo.QRV.Components.Chat;

namespace Quendo.QRV.Components.Game;

/// <summary>The hub of the game screen: it owns the game form, and every feature opens its pages through it.</summary>
public sealed partial class GameComponent : ComponentBase
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(GameComponent));

    /// <summary>Null before the first city is shown, and after the form has closed.</summary>
    public GameForm? GameForm { get; private set; }

    public bool GameFormInitialized => GameForm is not null;

    /// <summary>The player's chat client, from this component's start to its end.</summary>
    public ChatHandler ChatHandler { get; private set; } = null!;

    /// <summary>From the top of the stack to the bottom.</summary>
    public IEnumerable<GamePageView> Pages => LiveForm?.Pages ?? [];

    public int OpenedPages => GameForm?.OpenedPages ?? 0;

    public GamePageView? TopGamePageView => GameForm?.TopGamePageView;

    public CityView? TopCityView => GameForm?.TopCityView;

    /// <summary>Whether the top page is another tycoon's city.</summary>
    public bool IsVisiting => GameForm is { IsVisiting: true };

    public DashboardView? DashboardView => GameForm?.DashboardView;

    public bool ItembarOpen => GameForm is { ItembarOpen: true };

    public ItemCategory SelectedItemsBarTab => Form.SelectedItemsBarTab;

    /// <summary>The toolbox tab that the player chose himself: on a visit, the one that he had at home.</summary>
    public ItemCategory ChosenItemsTab => _homeItemsTab ?? Form.SelectedItemsBarTab;

    private static ScreenManager Screens => Context.ScreenManager;

    /// <summary>The toolbox's tab at home while another's city is shown; null at home.</summary>
    private ItemCategory? _homeItemsTab;

    /// <summary>The tycoon whom requests name: the one whose city is shown.</summary>
    private static string SelectedId => (TycoonHelper.Selected() ?? TycoonHelper.MyTycoon).Id;

    /// <summary>The form, for what may come after it has gone.</summary>
    private GameForm? LiveForm => GameForm is { IsDisposed: false } ? GameForm : null;

    /// <summary>The form, for what only happens on the game screen.</summary>
    private GameForm Form => GameForm ?? throw new InvalidOperationException("The game screen is not shown");

    private static UpgradeFacilityPopup? UpgradePopup =>
        Screens.GetForm<UpgradeFacilityPopup>() is { IsDisposed: false } popup ? popup : null;

    private delegate RequestState Command(Action<TycoonMessage?, Exception?> callback);

    public override void Initialize()
    {
        ChatHandler = new ChatHandler();
        Subscriptions.Add<ShowCityEventArgs>(OnShowCityEvent);
        Subscriptions.Add<LanguageChangedEventArgs>(OnLanguageChangedEvent);
        Subscriptions.Add<ScreenClosedEventArgs>(OnScreenClosedEvent);
        SubscribeToRefreshes();
        SubscribeToNavigation();
        SubscribeToHud();
        SubscribeToFacilities();
        SubscribeToProgression();
        SubscribeToAlerts();
        RegisterAlertPopups();
        SubscribeToHints();
        GameAlertsHandler = new GameAlertsHandler(AlertPresenter);
        SubscribeToFacilityPages();
    }

    public override void Dispose()
    {
        GameAlertsHandler.SafeDispose();
        ChatHandler.SafeDispose();
        _actionTrackingHandler.SafeDispose(writeLog: true);
        base.Dispose();
    }

    /// <summary>Sends a command under the loading popup, and shows its error if it fails.</summary>
    /// <param name="explains">Answers whether the screen tells of this error itself, in place of the error's message.</param>
    private static void SendBlocking(
        Command command,
        Action<TycoonMessage?>? succeeded = null,
        Action? failed = null,
        Func<Exception, bool>? explains = null
    ) =>
        UIHelper.ShowLoadingPopup(loading =>
            command(
                (reply, ex) =>
                {
                    using (loading)
                    {
                        if (ex is null)
                        {
                            succeeded?.Invoke(reply);
                        }
                        else
                        {
                            failed?.Invoke();
                            if (explains?.Invoke(ex) != true)
                            {
                                UIErrorHelper.HandleError(ex);
                            }
                        }
                    }
                }
            )
        );

    private void InitGameForm()
    {
        if (LiveForm is null)
        {
            Log.Debug("Init game form");
            _collectingQuests.Clear();
            ShowNewGameForm();
            AddDraggingViews();
        }
    }

    private void ShowNewGameForm()
    {
        GameForm = new GameForm();
        UIHelper.SetForm(GameForm, animated: true);
    }

    private void OnLanguageChangedEvent(LanguageChangedEventArgs e)
    {
        if (Screens.GetForm<GameForm>() is not null)
        {
            ShowNewGameForm();
        }
    }

    private void OnScreenClosedEvent(ScreenClosedEventArgs e)
    {
        if (e.Screen is QuestPopup popup)
        {
            OnQuestPopupClosed(popup);
        }
        else if (e.Screen == GameForm)
        {
            Log.Info("Clearing game form member");
            GameForm = null;
        }
    }

    /// <summary>Opens the toolbox on the vandal's tools in another's city, and keeps the tab chosen at home.</summary>
    private void SelectVisitingItemsTab()
    {
        _homeItemsTab ??= Form.SelectedItemsBarTab;
        Form.SelectedItemsBarTab = ItemCategory.Vandalize;
    }

    /// <summary>Gives the toolbox back the tab it had before a visit, since the vandal's tools serve no purpose at home.</summary>
    private void RestoreHomeItemsTab()
    {
        if (_homeItemsTab is { } tab)
        {
            _homeItemsTab = null;
            Form.SelectedItemsBarTab = tab;
        }
    }
}
