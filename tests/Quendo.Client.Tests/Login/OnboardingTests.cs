/*
 * Checks what a player meets after a guest login: the intro, the backstory, the making of a club
 * emblem and the naming of the club. Each test logs in through LogIn with a state, NEW_USER for
 * intro and backstory or TYCOON_CREATED for emblem and name, and then presses buttons in the scene
 * or sets up the form it needs. The forms hand their results to callbacks, which the tests collect
 * in lists. Reading direction is static, so the tests that switch it put it back in a finally
 * block.
 */
using Quendo.Client.Tests.Network;
using Quendo.QRV.Components.Analytics;
using Quendo.QRV.Components.Login;
using Quendo.QRV.Components.Login.UI;
using Quendo.QRV.Components.Preferences;

namespace Quendo.Client.Tests.Login;

public sealed class OnboardingTests : LoginTest
{
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void The_intro_plays_once_and_only_when_the_server_asks(bool asked, bool seen, bool plays)
    {
        // The flag has to be cleared before the login, whose reply decides whether the intro
        // plays.
        if (seen)
        {
            PlayerPrefsUtil.ShowIntro = false;
        }

        LogIn(LoginType.Guest, TycoonState.NEW_USER, asked ? "'xtra':{'intro':true}" : "");

        Assert.Equal(plays, Scene.Active.Name == ScreenManager.IntroSceneName);
        // The flag ends up false in all three cases, even where the server did not ask and no
        // intro played.
        Assert.False(PlayerPrefsUtil.ShowIntro);
    }

    [Fact]
    public void Skipping_the_intro_reports_the_time_played_and_stops_its_sounds()
    {
        // Capturing starts before the login so that no record of the intro is missed.
        var records = Capture<SplunkAnalyticLogEventArgs>();
        LogIn(LoginType.Guest, TycoonState.NEW_USER, "'xtra':{'intro':true}");
        Run(10);
        var crowd = Context.AudioComponent.GetClip(AudioEnum.match_ambience);
        // The source is picked out while it still plays: after the skip the IsPlaying filter would
        // no longer find it, and there would be nothing to check.
        var loop = Scene
            .AllObjects()
            .SelectMany(item => item.GetComponents<AudioSource>())
            .Single(source => source.IsPlaying && source.Clip == crowd);

        Click("SkipBtn");

        Assert.False(loop.IsPlaying);
        // Single also fails the test if the end of the intro is reported twice. The seconds travel
        // as text, hence "2".
        Assert.Equal("2", records.Single(record => record.Action == SplunkAnalyticAction.intro_com).Arguments?["sec"]);
        Assert.IsType<BackstoryForm>(TopForm);
    }

    /// <summary>The skip button grows with a long word, as German's, rather than shrink it below its full type.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void The_intro_s_skip_button_holds_its_word_in_full_type(string language)
    {
        // The language is loaded before the login, so the intro is built with that language's word
        // on the button.
        LoadLanguage(language);
        LogIn(LoginType.Guest, TycoonState.NEW_USER, "'xtra':{'intro':true}");
        Run(1);

        var text = Scene
            .AllObjects()
            .Single(shown => shown.Name == "SkipBtn")
            .GetComponentsInChildren<TextGraphic>()
            .Single();
        Assert.Equal(Strings.Instance["SKIP_INTRO_STR"].ToUpper(), text.Text);
        // The type may shrink by a twentieth at most: with a maximum of 40, a size of 39 passes
        // and 37 fails.
        Assert.InRange(text.RenderedFontSize / text.MaxFontSize, 0.95f, 1);
    }

    [Theory]
    [InlineData(false, TextAlignment.MiddleLeft, TextAlignment.TopLeft)]
    [InlineData(true, TextAlignment.MiddleRight, TextAlignment.TopRight)]
    public void The_backstory_headline_starts_on_the_side_that_the_language_reads_from(
        bool rightToLeft,
        TextAlignment title,
        TextAlignment subtitle
    )
    {
        LogIn(LoginType.Guest, TycoonState.NEW_USER);
        // Set before the form is built, so that its labels are aligned for this direction from the
        // start.
        UIDefaults.IsRTL = rightToLeft;
        try
        {
            var form = new BackstoryForm(BackstoryCharacter.PRO, 0, editMode: false, (_, _, _) => { });
            UIHelper.SetForm(form, animated: false);
            Run(1);

            // Only direct children of the form count, so a label of the same name deeper down or
            // in another form cannot be mistaken for the headline.
            UILabel Label(string name) =>
                Scene
                    .AllObjects()
                    .Single(shown => shown.Name == name && shown.Parent == form.SceneObject)
                    .GetView<UILabel>()!;
            Assert.Equal((title, subtitle), (Label("Title").Alignment, Label("Subtitle").Alignment));
        }
        finally
        {
            UIDefaults.IsRTL = false;
        }
    }

    [Fact]
    public void A_locked_part_is_never_drawn_and_cannot_be_submitted_from_another_tab()
    {
        LogIn(LoginType.Guest, TycoonState.TYCOON_CREATED);
        List<ClubEmblem> submitted = [];
        UIHelper.SetForm(new ClubCreationForm(submitted.Add), animated: false);
        Run(1);

        // Choosing a locked tile is allowed; the lock has to hold at confirmation. The test then
        // moves to another tab, where the message is gone, and confirms from there: the message
        // must come back and nothing may be submitted.
        Click(
            Scene.AllObjects().First(tile => tile.GetView<EmblemComponentControl>()?.EmblemComponent?.IsLocked is true)
        );
        Click("Texture");
        Assert.Null(Scene.Find("ComponentLockMessage"));
        Click("NextBtn");
        Assert.NotNull(Scene.Find("ComponentLockMessage"));
        Assert.Empty(submitted);

        // The callback only records, so the form stays open and each round adds one emblem.
        // Several rounds give a locked part more chances to turn up.
        for (var draw = 0; draw < 6; draw++)
        {
            Click("RandomBtn");
            Click("NextBtn");
        }

        // Shape 2 costs 50 and icon 3 has a crdt of -1, so a 2 in first place or a 3 in second
        // would mean that a locked part was drawn.
        Assert.Equal(Enumerable.Repeat((1, 2), 6), submitted.Select(emblem => (emblem.ShapeId, emblem.IconId)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_colour_tabs_stand_clear_of_confirm_and_read_from_the_reading_start(bool rightToLeft)
    {
        LogIn(LoginType.Guest, TycoonState.TYCOON_CREATED);
        UIDefaults.IsRTL = rightToLeft;
        try
        {
            UIHelper.SetForm(new ClubCreationForm(_ => { }), animated: false);
            Run(1);

            var confirm = Scene.Find("NextBtn")!.Transform.WorldRect;
            var (first, second) = (
                Scene.Find("Color1")!.Transform.WorldRect,
                Scene.Find("Color2")!.Transform.WorldRect
            );
            Assert.False(first.Overlaps(confirm) || second.Overlaps(confirm), $"{first} or {second} covers {confirm}");
            // One comparison serves both directions: the first colour lies left of the second
            // normally and right of it when the language reads from the right.
            Assert.Equal(rightToLeft, first.Center.X > second.Center.X);
        }
        finally
        {
            UIDefaults.IsRTL = false;
        }
    }

    [Fact]
    public void The_emblem_grid_shows_its_columns_in_one_place_wherever_it_is_scrolled()
    {
        LogIn(LoginType.Guest, TycoonState.TYCOON_CREATED);
        // As many patterns as the game has, so that the pattern tab scrolls to the one chosen.
        var parts = Enumerable
            .Range(1, 30)
            .Select(id => $"{{'id':{id},'tp':2,'srt':{id}}}")
            .Concat(
                Enumerable
                    .Range(1, 4)
                    .Select(type => $"{{'id':1,'tp':{type},'srt':1}}")
                    .Where(part => !part.Contains("'tp':2"))
            );
        // Replaces the parts that came with the login by 33 others, 30 patterns and one part of
        // each other type. This must come before the form is made, which shows the parts it finds.
        Context.StartupData = Exchange(
            Reply.Envelope(
                $"'stad_ver':2,'strtd':{{'ver':2,'lang':'en','flttplst':[],'fltlvlst':[],'emblmcmplst':[{string.Join(',', parts)}]}}"
            )
        ).Message?.StartupData;
        UIHelper.SetForm(new ClubCreationForm(_ => { }), animated: false);
        Run(1);
        var grid = Scene.Find("EmblemComponentsScroll").GetView<UIGridView>()!;
        Click("Texture");
        grid.ScrollToStart(animated: false);
        Run(1);
        List<(string Where, (float Left, float Right) Gaps)> shown = [("at the start", Columns())];
        grid.ScrollToEnd(animated: false);
        Run(1);
        shown.Add(("at the end", Columns()));
        // A pattern of the next to last column, which the tab cannot bring to the grid's start.
        Click(Tiles().OrderBy(tile => tile.Transform.WorldRect.X).ElementAt(4).SceneObject);
        // Leaving the tab and coming back makes it scroll to the chosen pattern by itself, the
        // third position to measure.
        Click("Shape");
        Run(2);
        Click("Texture");
        Run(2);
        shown.Add(("scrolled to the chosen pattern", Columns()));

        // The first measurement is the yardstick for all three. The texts beside the gaps are not
        // compared.
        Assert.Equal(Enumerable.Repeat(shown[0].Gaps, 3), shown.Select(columns => columns.Gaps));

        (float, float) Columns()
        {
            // Measures from the grid's edges to the outermost tiles in sight. Rounding to a tenth
            // keeps float noise out: 12.04 and 12.01 both give 12. With no tile in sight Min
            // throws, so an empty grid fails the test.
            var (view, tiles) = (grid.Transform.WorldRect, Tiles().Select(tile => tile.Transform.WorldRect).ToList());
            return (
                MathF.Round(tiles.Min(tile => tile.X) - view.X, 1),
                MathF.Round(view.XMax - tiles.Max(tile => tile.XMax), 1)
            );
        }

        // A tile counts as in sight when its centre lies inside the grid, so one that is cut by
        // less than half is still measured.
        IEnumerable<EmblemComponentControl> Tiles() =>
            Scene
                .AllObjects()
                .Select(tile => tile.GetView<EmblemComponentControl>())
                .OfType<EmblemComponentControl>()
                .Where(tile => tile.Active && grid.Transform.WorldRect.Contains(tile.Transform.WorldRect.Center));
    }

    [Fact]
    public void A_second_name_popup_gets_the_suggestions_that_the_first_asked_for()
    {
        LogIn(LoginType.Guest, TycoonState.TYCOON_CREATED);
        Server.Answer("/club_names", new Reply("['Quay']"));
        // Both popups are open before either asks, the second on top of the first.
        var (first, second) = (OpenNamePopup(), OpenNamePopup());

        // The order matters: the first popup asks and closes before its reply is in, and the
        // second asks while that request is still under way. Only the Run after it lets the reply
        // arrive.
        AskForName(first);
        first.OnClosePopup();
        AskForName(second);
        Run(1);

        Assert.StartsWith("Quay ", Scene.Find("ClubNameTbx").GetView<UITextInput>()?.Text);
        // Two askings, one request: the second popup must share the pending one instead of sending
        // its own.
        Assert.Single(Server.Paths, "/club_names");

        // Not through the pointer, whose frames would let the reply come in between.
        static void AskForName(ClubNamePopup popup) =>
            popup.Children.OfType<UIButton>().Single(button => button.Name == "RandomBtn").Click.Invoke();
    }

    [Theory]
    [InlineData(ClubNamePopup.ClubNamePopupState.Initial, true)]
    [InlineData(ClubNamePopup.ClubNamePopupState.InitialForce, false)]
    public void Only_a_club_that_must_be_named_keeps_its_name_popup_open(
        ClubNamePopup.ClubNamePopupState state,
        bool closes
    )
    {
        LogIn(LoginType.Guest, TycoonState.TYCOON_CREATED);
        List<(string, string)> names = [];
        var popup = OpenNamePopup(state, (manager, club) => names.Add((manager, club)));

        // A press near the corner of the screen, meant to land beside the popup.
        Host.Click(new Vector2(5, 5));
        Run(1);
        // Either sign counts as closed, the popup disposed or no longer the top form.
        Assert.Equal(closes, popup.IsDisposed || TopForm != popup);
        if (closes)
        {
            return;
        }

        // The forced popup has no close button either, so the way on is to fill in both names and
        // confirm.
        Assert.False(popup.CloseButton.Active);
        Scene.Find("PlayerNameTbx").GetView<UITextInput>()!.Text = "Mara Quell";
        Scene.Find("ClubNameTbx").GetView<UITextInput>()!.Text = "Quayside United";
        Answer(0);
        Assert.Equal([("Mara Quell", "Quayside United")], names);
    }

    /// <summary>A club name takes only plain letters, and its long error wraps at the size of the short one.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("pt")]
    public void An_accented_club_name_is_refused_in_type_as_large_as_a_short_name_s(string language)
    {
        LoadLanguage(language);
        try
        {
            LogIn(LoginType.Guest, TycoonState.TYCOON_CREATED);
            List<(string, string)> names = [];
            OpenNamePopup(onFinishEdit: (manager, club) => names.Add((manager, club)));
            var error = Scene.Find("ClubNameErrorLbl").GetView<UILabel>()!;
            var other = Scene.Find("PlayerNameErrorLbl").GetView<UILabel>()!;

            // Too short on purpose: its error supplies the short text whose type size the long
            // error of the club name has to match.
            Scene.Find("PlayerNameTbx").GetView<UITextInput>()!.Text = "Jo";
            Scene.Find("ClubNameTbx").GetView<UITextInput>()!.Text = "Lobos de São Tomé";
            Answer(0);
            Run(1);

            Assert.Empty(names);
            Assert.Equal(Strings.Instance["CLUB_NAME_ILLEGAL_STR"], error.Text);
            Assert.Equal(Strings.Instance["CLUB_NAME_TOO_SHORT_STR"], other.Text);
            Assert.Equal(other.TextObj.RenderedFontSize, error.TextObj.RenderedFontSize);
            Assert.False(error.TextObj.IsCut);

            // The manager's name may keep its accents; the same club name without them is now
            // accepted.
            Scene.Find("PlayerNameTbx").GetView<UITextInput>()!.Text = "João Conceição";
            Scene.Find("ClubNameTbx").GetView<UITextInput>()!.Text = "Lobos de Sao Tome";
            Answer(0);
            Assert.Equal([("João Conceição", "Lobos de Sao Tome")], names);
        }
        finally
        {
            // The language code and the loaded strings are set back separately, and Await holds on
            // until the strings are in, so the next test starts in English.
            PreferencesComponent.SetLanguageCode("en");
            Await<bool>(done => Strings.Instance.LoadLanguageAsync("en", Languages.GetLanguageAsset("en"), done));
        }
    }

    /// <summary>
    /// Unless told otherwise, opens a popup that may be closed and ignores the names. The Run
    /// before the return lets its fields appear, so callers can look them up at once.
    /// </summary>
    private ClubNamePopup OpenNamePopup(
        ClubNamePopup.ClubNamePopupState state = ClubNamePopup.ClubNamePopupState.Initial,
        Action<string, string>? onFinishEdit = null
    )
    {
        var emblem = new ClubEmblemBuilder().Build();
        var popup = new ClubNamePopup(state, 0, emblem, onFinishEdit ?? ((_, _) => { }));
        UIHelper.PushForm(popup, animated: false);
        Run(1);
        return popup;
    }
}
