using Quendo.QRV.Components.Exhibition.UI;
using Quendo.QRV.Components.Inbox.UI;
using Quendo.QRV.Components.Login.UI;
using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.Journeys;

/// <summary>Runs errands, answers the popups that get in his way, and tries again. Being left in the dark is a fault.</summary>
internal sealed class StubbornPlayer(GameDriver game)
{
    public const string LoggingIn = "log in";

    private const int MostAttempts = 10;
    private const int MostMoves = 200;

    /// <summary>Long, since much of the time goes into waiting.</summary>
    private static readonly TimeSpan FrameTime = TimeSpan.FromMilliseconds(50);

    private bool _wasLoggedIn;

    /// <summary>The name of what he is doing. Any thread may read it.</summary>
    public string Task { get; private set; } = LoggingIn;

    /// <summary>How many error popups he has answered.</summary>
    public int Setbacks { get; private set; }

    /// <summary>When set, an attempt that comes to nothing is no fault: he does this and tries again.</summary>
    public Action? Reload { get; set; }

    private static Form? Top => QuendoContext.Context.ScreenManager.TopMostForm;

    private static GameComponent Hub => DarkvaleFootballContext.Context.GameComponent;

    /// <summary>Starts the game, and gets to the city or to where the onboarding stands.</summary>
    /// <param name="isReturning">Whether the game has to log him in by itself.</param>
    public void Start(bool isReturning = false)
    {
        _wasLoggedIn = isReturning;
        game.Host.FrameTime = FrameTime;
        game.Launch();
        ClearTheWay();
        _wasLoggedIn = true;
    }

    public void Run(Errand errand)
    {
        Task = errand.Name;
        for (var attempts = 0; errand.IsDone?.Invoke() != true; attempts++)
        {
            if (attempts == MostAttempts)
            {
                throw new JourneyException($"{MostAttempts} attempts were not enough to {errand.Name}");
            }

            var isOver = TryUndisturbed(() =>
            {
                // A refresh can show that an earlier attempt, whose answer was lost, has done the errand.
                game.Waiting += StopOnceDone;
                try
                {
                    errand.Attempt(game);
                }
                finally
                {
                    game.Waiting -= StopOnceDone;
                }

                game.WaitUntil(errand.IsDone ?? (() => true), description: $"the game to {errand.Name}");
            });

            ClearTheWay();
            if (isOver)
            {
                return;
            }
        }

        void StopOnceDone()
        {
            if (errand.IsDone?.Invoke() == true)
            {
                throw new OperationCanceledException();
            }
        }
    }

    /// <summary>Whether the steps came to their end before the game had something to say.</summary>
    private bool TryUndisturbed(Action steps)
    {
        var start = Top;
        game.Waiting += Watch;
        try
        {
            steps();
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
        catch (JourneyException) when (Reload is not null)
        {
            game.CheckForFaults();
            Reload();
            return false;
        }
        finally
        {
            game.Waiting -= Watch;
        }

        void Watch()
        {
            if (
                Top != start
                && Top
                    is ErrorPopup
                        or SessionExpiredPopup
                        or QuestStoryAlertPopup
                        or ActionTrackingPopup
                        or LoginForm
                        or SocialMessageAlertPopup
            )
            {
                throw new OperationCanceledException();
            }
        }
    }

    private void ClearTheWay()
    {
        for (var (moves, calm) = (0, 0); calm < 2; moves++)
        {
            if (moves == MostMoves)
            {
                throw new JourneyException($"No way leads past the {Top?.GetType().Name} after trying to {Task}");
            }

            game.Run(0.7);

            var move = NextMove();
            calm = move is null ? calm + 1 : 0;
            TryUndisturbed(move ?? Wait);
        }
    }

    /// <summary>Null when the game is at rest.</summary>
    private Action? NextMove() =>
        Top switch
        {
            ErrorPopup popup => () => Answer(() => game.Tap((UIView)popup.Buttons[0])),
            SessionExpiredPopup expired when game.Shows("Reconnect") => () =>
                Answer(() => TapWhileOnTop(expired, "Reconnect")),
            _ when UIHelper.IsBlockingClicks() => Wait,
            _ when game.Shows("Skip") => () => game.Tap("Skip"),
            LoginForm when game.Shows("Retry") => () => game.Tap("Retry"),
            LoginForm when game.Shows("Play now") => LogIn,
            null or LoginForm or SessionExpiredPopup => Wait,
            BackstoryForm or ClubCreationForm => null,
            _ when game.Views<PointerImageView>().LastOrDefault() is { } pointer => () => Follow(pointer),
            ActionTrackingPopup or QuestStoryAlertPopup => () =>
                game.TapAt(((Popup)Top).BackgroundImg.Transform.WorldRect.Center),
            QuestPopup when game.Shows("Accept") => () => game.Tap("Accept"),
            QuestPopup { AllowDismiss: false } or UpgradeFacilityPopup { AllowDismiss: false } => () =>
                game.Tap("Collect"),
            AlertBlankForm => TapThrough,
            MessagePopup popup => () => game.Tap((UIView)popup.Buttons[^1]),
            WelcomeToSyndicateAlertPopup popup => () => game.Tap((UIView)popup.Buttons[0]),
            GameForm when Hub.TopGamePageView is ChestAnimationGamePage or CelebrationAnimationGamePage => TapThrough,
            GameForm when Hub.TopGamePageView is LiveMatchGamePageView => () => game.WatchMatch(),
            GameForm when Hub.OpenedPages == 1 && !game.Views<CityNavigationView>().Any() => null,
            _ => game.Back,
        };

    private static void Wait() { }

    private void TapThrough() => game.TapAt(Screen.Bounds.Center);

    private void Follow(PointerImageView pointer)
    {
        game.Run(1);
        if (!pointer.IsDisposed)
        {
            game.TapAt(pointer.Transform.WorldPosition.XY());
        }
    }

    /// <summary>Taps a control of a form, unless the form goes first, as a popup does that its own request ends.</summary>
    private void TapWhileOnTop(Form form, string text)
    {
        game.Waiting += Watch;
        try
        {
            game.Tap(text);
        }
        finally
        {
            game.Waiting -= Watch;
        }

        void Watch()
        {
            if (Top != form)
            {
                throw new OperationCanceledException();
            }
        }
    }

    private void Answer(Action tap)
    {
        Setbacks++;
        tap();
    }

    private void LogIn()
    {
        if (_wasLoggedIn)
        {
            throw new JourneyException("The login is lost: the game asks how to play");
        }

        game.Tap("Play now");
    }
}
