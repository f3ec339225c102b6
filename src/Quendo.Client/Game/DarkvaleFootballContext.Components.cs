/*
 * Lists the components that make up the game and gives typed shortcuts to some of them.
 * CreateComponents constructs the instances, and each shortcut asks GetComponent for a type from
 * that list on first use and keeps the answer. A shortcut is therefore of use only once the
 * components have been created, and a type taken out of the list must lose its shortcut as well.
 */
using Quendo.QRV.Components.AdAgency;
using Quendo.QRV.Components.Analytics;
using Quendo.QRV.Components.Bidding;
using Quendo.QRV.Components.BTeam;
using Quendo.QRV.Components.Budget;
using Quendo.QRV.Components.Calendar;
using Quendo.QRV.Components.Debug;
using Quendo.QRV.Components.Exhibition;
using Quendo.QRV.Components.FreeTransfer;
using Quendo.QRV.Components.Inbox;
using Quendo.QRV.Components.League;
using Quendo.QRV.Components.LoadBundle;
using Quendo.QRV.Components.Login;
using Quendo.QRV.Components.Medical;
using Quendo.QRV.Components.Monetization;
using Quendo.QRV.Components.Museum;
using Quendo.QRV.Components.Notifications;
using Quendo.QRV.Components.PastEvents;
using Quendo.QRV.Components.PawnShop;
using Quendo.QRV.Components.PlatformAndroid;
using Quendo.QRV.Components.PlayerDevelopment;
using Quendo.QRV.Components.PlayerProfile;
using Quendo.QRV.Components.Police;
using Quendo.QRV.Components.Preferences;
using Quendo.QRV.Components.Prison;
using Quendo.QRV.Components.Profile;
using Quendo.QRV.Components.Syndicate;
using Quendo.QRV.Components.Tactics;
using Quendo.QRV.Components.Thirdparty;
using Quendo.QRV.Components.Tournament;
using Quendo.QRV.Components.Training;
using Quendo.QRV.Components.University;

namespace Quendo.QRV;

public sealed partial class DarkvaleFootballContext
{
    /// <summary>
    /// The lookup runs on the first read, and later reads return the kept instance. A null result
    /// is not kept, so the next read would look again. The other shortcuts work the same way.
    /// </summary>
    public AudioComponent AudioComponent => field ??= GetComponent<AudioComponent>();

    public GameComponent GameComponent => field ??= GetComponent<GameComponent>();

    public SceneObjectPoolComponent SceneObjectPoolComponent => field ??= GetComponent<SceneObjectPoolComponent>();

    public MonetizationGameComponent MonetizationComponent => field ??= GetComponent<MonetizationGameComponent>();

    public SyndicateGameComponent SyndicateComponent => field ??= GetComponent<SyndicateGameComponent>();

    public InboxGameComponent InboxComponent => field ??= GetComponent<InboxGameComponent>();

    public AnalyticsGameComponent AnalyticsComponent => field ??= GetComponent<AnalyticsGameComponent>();

    /// <summary>
    /// Typed as the base class, so callers don't depend on the platform. The concrete type is named
    /// only here and in CreateComponents, and the two must agree.
    /// </summary>
    public PlatformComponentBase PlatformComponent => field ??= GetComponent<AndroidComponent>();

    /// <summary>Every component, in the order in which they start and are disposed.</summary>
    private static IEnumerable<ComponentBase> CreateComponents()
    {
        // As an iterator, this constructs each component only when the caller reaches it, and a
        // second enumeration would construct a whole new set. Enumerate it once and keep the
        // instances. The position of a line is its place in the start order, so put a new
        // component after those it needs at its start.
        yield return new LoadBundleComponent();
        yield return new AudioComponent();
        yield return new LoginComponent();
        yield return new GameComponent();
        yield return new SceneObjectPoolComponent();
        yield return new TacticsGameComponent();
        yield return new ExhibitionGameComponent();
        yield return new FreeTransferGameComponent();
        yield return new ProfileGameComponent();
        yield return new BudgetGameComponent();
        yield return new TournamentGameComponent();
        yield return new MuseumGameComponent();
        yield return new TrainingGameComponent();
        yield return new PawnShopGameComponent();
        yield return new PlayerDevelopmentGameComponent();
        yield return new MedicalGameComponent();
        // Subscribes to its events in Initialize, so it doesn't react to upgrade, hint or
        // backstory events raised before its turn has come.
        yield return new UniversityGameComponent();
        yield return new PoliceGameComponent();
        yield return new PrisonGameComponent();
        yield return new InboxGameComponent();
        yield return new PlayerProfileGameComponent();
        yield return new LeagueGameComponent();
        yield return new BiddingGameComponent();
        yield return new AdAgencyGameComponent();
        yield return new BTeamGameComponent();
        yield return new PastEventsGameComponent();
        yield return new SyndicateGameComponent();
        yield return new CalendarGameComponent();
        yield return new MonetizationGameComponent();
        yield return new AnalyticsGameComponent();
        yield return new DebugComponent();
        // The instance that PlatformComponent finds.
        yield return new AndroidComponent();
        yield return new NotificationsGameComponent();
        yield return new PreferencesComponent();
        yield return new ThirdpartyToolsComponent();
    }
}
