/*
 * Tests the player profile page and its panels for items, badges, attributes and form. The
 * constructor loads a small startup catalogue, which the panels look up by id, so it has to be in
 * place before a player is parsed or a view updated. Most tests build a player from a JSON
 * fragment with Parse, open a page or panel, let it settle and then search its view tree by name.
 * Others click buttons and read the captured events, or answer the /player request from the fake
 * server.
 */
using System.Collections.Specialized;
using Quendo.Client.Tests.Matches;
using Quendo.Client.Tests.Network;
using Quendo.QRV.Components.Exhibition.UI;
using Quendo.QRV.Components.PlayerProfile;
using Quendo.QRV.Components.PlayerProfile.UI;
using Quendo.QRV.Components.Preferences;

namespace Quendo.Client.Tests.PlayerProfile;

public sealed class PlayerProfileTests : MatchTest
{
    /// <summary>
    /// The injury and the development both end at this one time, so neither has run out while the
    /// page is shown and neither is the nearer one.
    /// </summary>
    private const long Later = 4_102_444_800_000;
    /// <summary>
    /// Must match the item id in the constructor's catalogue, whose tir of 4 is where the four
    /// expected stars come from.
    /// </summary>
    private const int Boots = 1034;

    /// <summary>
    /// The catalogue goes through the same reply parsing as a server answer. It holds just what the
    /// tests look up: item 1034 with plsub 40, and one badge level each for types 1 and 2. Changing
    /// a name or id here changes what the item and badge tests expect.
    /// </summary>
    public PlayerProfileTests() =>
        Context.StartupData = Exchange(
            Reply.Envelope(
                """
                'stad_ver':2,'strtd':{'ver':2,'lang':'en','flttplst':[{'id':2,'nm':'Tactics Room','tlv':3}],
                    'fltlvlst':[{'id':1,'flttp':2,'lv':1,'bgt':10}],'itmtyplst':{'itmtp':[
                    {'id':1034,'tir':4,'nm':'Striker Boots','catid':1,'sub':4,'plsub':40,'p1':'16'}]},
                    'itmcatlst':{'itmcat':[{'id':1,'nm':'Improve','tylv':1}]},
                    'bdglst':{'itm':[{'bdgtp':1,'bdglv':11,'lv':1,'p1':10,'nm':'Regular'},
                        {'bdgtp':2,'bdglv':21,'lv':1,'p1':5,'nm':'Marksman'}]}}
                """
            )
        ).Message?.StartupData;

    /// <summary>
    /// Both conditions compete for one speed-up button. The injury wins: the button shows 30 from
    /// frcvr rather than 12 from fdev, its caption is the healing one, the separate injury button
    /// is hidden, and a click raises the recovery event but not the development one.
    /// </summary>
    [Fact]
    public void A_player_hurt_while_developing_shows_and_hurries_his_injury_alone()
    {
        var player = Parse(
            $"'injtp':{{'id':5,'nm':'Cracked Ribs','tp':0,'injetm':{Later}}},'frcvr':30,"
                + $"'isdev':true,'devtm':{Later},'totdevtm':3600,'fdev':12"
        );
        var page = OpenProfile(player);
        var healed = Capture<FastRecoverPlayerEventArgs>();
        var hurried = Capture<SpeedUpPlayerDevelopmentEventArgs>();

        var speedUp = Inside<UIStretchableButton>(page).First(button => button.Name == "SpeedUpLevelUp");
        Assert.Equal("30", speedUp.Text);
        Assert.Contains(
            Inside<UILabel>(page),
            label => label is { Name: "SpeedUp", Active: true } && label.Text == HealCaption
        );
        Assert.DoesNotContain(Inside<UIButton>(page), button => button is { Name: "InjuryBtn", Active: true });

        Host.Click(speedUp.SceneObject);
        Settle();
        Assert.Equal([player], healed.Select(e => e.Player));
        Assert.Empty(hurried);
    }

    /// <summary>
    /// The second reply carries no player, so the page can show one on the second opening only if
    /// the game kept the first. Comparing by reference proves that it is the cached object and not
    /// an equal one parsed again.
    /// </summary>
    [Fact]
    public void My_player_opened_again_is_asked_for_with_his_version_and_shown_from_the_cache()
    {
        using var component = new PlayerProfileGameComponent();
        component.Initialize();
        var summary = new PlayerSummary(PlayerPosition.CF)
        {
            Id = "p1",
            TycoonId = "me",
            FullName = "Ivo Petrak",
        };
        var first = MyData();
        Server.Answer(
            "/player",
            Reply.Envelope($"{first},'pl':{{'id':'p1','tyid':'me','pos':11,'fnm':'Ivo','lnm':'Petrak'}}"),
            Reply.Envelope(MyData())
        );

        Raise(new ShowPlayerProfileEventArgs(summary, "t"));
        Settle();
        var page = Game.GetPage<PlayerProfileBaseGamePageView>();
        var shown = page?.Player;
        Assert.Equal("p1", shown?.Id);
        // Read after the first reply has been applied, since that is the version the second
        // request has to carry. The first request had nothing stored and sent 0.
        var stored = TycoonHelper.MyTycoon.Version.ToString(CultureInfo.InvariantCulture);
        // Without this the first page would still be open, and GetPage at the end could find it
        // instead of a newly opened one.
        Game.PopGamePage(page!, animated: false);
        Settle();

        Raise(new ShowPlayerProfileEventArgs(summary, "t"));
        Settle();
        var asked = Server.Requests.Where(request => request.Path == "/player").ToList();
        Assert.Equal(["0", stored], asked.Select(request => QueryOf(request)["ty_version"]));
        Assert.Same(shown, Game.GetPage<PlayerProfileBaseGamePageView>()?.Player);
    }

    [Fact]
    public void Worn_items_keep_their_stars_through_the_layouts_after_an_animated_update()
    {
        // Worn items are keyed by slot, and 40 is the plsub of the boots in the catalogue.
        var player = Parse($"'itms':{{'40':'{Boots}'}}");
        var panel = new PlayerItemsV2Panel("ItemsPanel") { Size = new Vector2(240, 200).ScaleHiDpi() };
        var page = Open(new GamePageView("Page"));
        page.Add(panel);
        panel.Update(player, PlayerProfileTab.Physical, animate: true, punchGlow: true);
        Settle();

        // The animated update has finished by now. This extra layout is the step under test: it
        // must not hide the stars again or leave them partly transparent.
        panel.PerformLayout();
        Settle();

        var boots = Assert.Single(Inside<PlayerItemV2View>(panel), slot => slot.ItemData?.Id == Boots);
        var stars = Inside<UIImage>(boots).Where(star => star is { Name: "Star", Active: true }).ToList();
        Assert.Equal(4, stars.Count);
        Assert.All(stars, star => Assert.Equal(1, star.Alpha));
    }

    // Below this share of its full size a slot's name is too small to read beside the others.
    private const float SmallestSlotNameShare = 0.6f;

    /// <summary>
    /// Gives one test case per language asset, so a new language is covered without a change here.
    /// </summary>
    public static TheoryData<string> LanguageCodes() =>
        [.. Languages.LanguageAssets.Select(language => language.LangCode)];

    /// <summary>
    /// Each slot's name stays inside its frame, shrunk where the language's word is wider than the slot, but never
    /// so far that it can hardly be read beside the others.
    /// </summary>
    [Theory]
    [MemberData(nameof(LanguageCodes))]
    public void Every_slot_names_its_place_inside_its_frame(string language)
    {
        InLanguage(
            language,
            () =>
            {
                var panel = new PlayerItemsV2Panel("ItemsPanel") { Size = new Vector2(240, 200).ScaleHiDpi() };
                Open(new GamePageView("Page")).Add(panel);
                // The player wears nothing, so the slots show their place names rather than items.
                panel.Update(Parse(""), PlayerProfileTab.Physical, animate: false, punchGlow: false);
                Settle();

                var slots = Inside<PlayerItemV2View>(panel).ToList();
                Assert.Equal(8, slots.Count);
                Assert.All(
                    slots,
                    slot =>
                    {
                        var name = Inside<UILabel>(slot).Single(label => label.Name == "SubCategory");
                        Assert.False(string.IsNullOrEmpty(name.Text));
                        Assert.False(name.TextObj.IsCut, name.Text);
                        // The label shrinks its font to fit, so a name that is not cut can still
                        // be too small. With a share of 0.6, a maximum size of 20 may drop to 12
                        // but not to 11.
                        Assert.True(
                            name.TextObj.RenderedFontSize >= SmallestSlotNameShare * name.TextObj.MaxFontSize,
                            $"{name.Text} shrinks to {name.TextObj.RenderedFontSize} of {name.TextObj.MaxFontSize}"
                        );
                        // The box is compared with zero and with the slot's own width and height,
                        // so it is read in the slot's coordinates.
                        var box = name.Rect;
                        Assert.True(
                            box is { X: >= 0, Y: >= 0 } && box.XMax <= slot.Width && box.YMax <= slot.Height,
                            $"{name.Text} at {box} leaves its slot of {slot.Size}"
                        );
                    }
                );
            }
        );
    }

    /// <summary>
    /// The player has progress in badge type 2 alone, yet the strip starts on Regular, the type 1
    /// badge. Selecting GOALS must move the mark to Marksman and change the name in the detail area
    /// too, so strip and detail can't drift apart.
    /// </summary>
    [Fact]
    public void The_strip_marks_the_badge_shown_in_detail()
    {
        var panel = new PlayerBadgesV2Panel("BadgesPanel") { Size = new Vector2(260, 160).ScaleHiDpi() };
        var page = new GamePageView("Page");
        page.Add(panel);
        Open(page);
        panel.Update(Parse("'bdgsumlst':{'itm':[{'bdgtp':2,'lv':1,'crval':7}]}"));
        Settle();
        Assert.Equal(["Regular"], Selected());

        panel.SelectBadge(PlayerBadgeType.GOALS);
        Settle();
        Assert.Equal(["Marksman"], Selected());
        Assert.Contains(Inside<UILabel>(panel), label => label is { Name: "Name", Text: "Marksman" });

        // Reads the strip afresh on each call and turns the selected cells into catalogue names. A
        // list is returned so that two marked cells, or none, fail the comparison.
        string[] Selected() =>
            [
                .. Inside<SelectablePlayerBadgeView>(panel)
                    .Where(cell => cell.IsSelected)
                    .Select(cell => TycoonHelper.Startup.PlayerBadgesData.GetBadgeDataById(cell.PlayerBadgeId)!.Name),
            ];
    }

    [Theory]
    [InlineData(260)]
    [InlineData(280)]
    [InlineData(300)]
    public void The_badge_strip_shows_whole_badges_at_its_start_and_after_a_press_of_its_arrow(float width)
    {
        // Makes one badge for each enum value. The level id is the type's number followed by 1, so
        // type 2 gets 21, the same pattern as in the constructor's data.
        var badges = string.Join(
            ",",
            Enum.GetValues<PlayerBadgeType>()
                .Select(type => $"{{'bdgtp':{(int)type},'bdglv':{(int)type}1,'lv':1,'p1':5,'nm':'{type}'}}")
        );
        // Replaces the constructor's catalogue, which knows two badge types, and has to happen
        // before the panel is updated from it.
        Context.StartupData = Exchange(
            Reply.Envelope(
                $"'stad_ver':2,'strtd':{{'ver':2,'lang':'en','flttplst':[{{'id':2,'nm':'Tactics Room','tlv':3}}],"
                    + $"'fltlvlst':[{{'id':1,'flttp':2,'lv':1,'bgt':10}}],'bdglst':{{'itm':[{badges}]}}}}"
            )
        ).Message?.StartupData;
        var panel = new PlayerBadgesV2Panel("BadgesPanel") { Size = new Vector2(width, 160).ScaleHiDpi() };
        var page = new GamePageView("Page");
        page.Add(panel);
        Open(page);
        panel.Update(Parse("'bdgsumlst':{'itm':[{'bdgtp':2,'lv':1,'crval':7}]}"));
        Settle();
        AssertWhole("at its start");

        Host.Click(Inside<UIButton>(panel).Single(button => button.Name == "ScrollRight").SceneObject);
        Settle();
        AssertWhole("after the right arrow");

        // Finds badges that are partly visible. Cells wholly outside the strip don't overlap it
        // and are ignored; the rest may stick out by at most 0.5 for rounding. In a strip from 100
        // to 300, a cell from 280 to 320 counts as cut, while one from 310 to 350 doesn't.
        void AssertWhole(string when)
        {
            var strip = Inside<UIGridView>(panel).Single().Transform.WorldRect;
            var cut = Inside<SelectablePlayerBadgeView>(panel)
                .Where(cell => cell.ActiveInHierarchy)
                .Select(cell => cell.Transform.WorldRect)
                .Where(cell => cell.Overlaps(strip))
                .Where(cell => cell.X < strip.X - 0.5f || cell.XMax > strip.XMax + 0.5f)
                .ToList();
            Assert.True(cut.Count == 0, $"{when}: badges cut at {string.Join(", ", cut)} by the strip {strip}");
        }
    }

    /// <summary>
    /// A bonus takes precedence over the difference: 50 to 46 shows -4 without a bonus but +7 with
    /// a bonus of 7. An unchanged value yields the text 0, and its label stays hidden.
    /// </summary>
    [Theory]
    [InlineData(50, 0, 53, "+3")]
    [InlineData(50, 0, 46, "-4")]
    [InlineData(50, 0, 50, "0")]
    [InlineData(50, 7, 46, "+7")]
    public void An_animated_update_shows_its_bonus_or_else_the_change(long before, long bonus, long after, string shown)
    {
        var cell = Open(new GamePageView("Page")).Add(new PlayerAttributeBonusView("Attribute", null));
        // Sets the value that the animated update is compared with.
        cell.Update("SPEED", before, 0, 0, animate: false);
        cell.Update("SPEED", after, bonus, 0, animate: true);

        Assert.Equal(shown, cell.LastBonusUpdate);
        Assert.Equal(shown != "0", cell.ToggleLbl.Active);
    }

    /// <summary>
    /// The second line is left out at 0 points, and from 1 on it follows after a line break. The
    /// empty callback is there because the test reads the question and doesn't answer it.
    /// </summary>
    [Theory]
    [InlineData(0, "Release Ivo Petrak? You spent 1,200 on him.")]
    [InlineData(1, "Release Ivo Petrak? You spent 1,200 on him.\nClub points that he leaves you: 1.")]
    [InlineData(4, "Release Ivo Petrak? You spent 1,200 on him.\nClub points that he leaves you: 4.")]
    public void The_release_question_names_club_points_only_when_there_are_any(int points, string question)
    {
        PlayerProfileGameComponent.ConfirmPlayerRelease("Ivo Petrak", 1200, points, () => { });
        Settle();

        var popup = Assert.IsType<MessagePopup>(TopForm);
        Assert.Contains(Inside<UILabel>(popup), label => label.Text == question);
    }

    /// <summary>
    /// Empty entries between commas are dropped and then the last five results are kept:
    /// W,D,L,W,W,L,D loses its first two and gives L-W-W-L-D. Null or an empty string gives a
    /// single dash.
    /// </summary>
    [Theory]
    [InlineData("W,D,L", "W-D-L")]
    [InlineData("W,D,L,W,W,L,D", "L,W,W,L,D")]
    [InlineData(",W,,D,", "W-D")]
    [InlineData(null, "-")]
    [InlineData("", "-")]
    public void A_form_shows_its_last_five_results(string? form, string shown) =>
        Assert.Equal(shown.Replace(',', '-'), PlayerHistoryPanel.GetPlayerForm(form, 5));

    /// <summary>
    /// Captions side by side shrink to fit their language. If each shrank alone, a long word would
    /// end up smaller than its neighbour, so each pair must share one rendered size with nothing
    /// cut.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    [InlineData("de")]
    public void Release_and_compare_and_the_attribute_headers_are_each_captioned_at_one_size(string language)
    {
        InLanguage(
            language,
            () =>
            {
                var page = OpenProfile(Parse("'lv':3"));
                var captions = Inside<UILabel>(page).Where(label => label.Name is "Release" or "Compare").ToList();
                var headers = Inside<UIButton>(page)
                    .Where(button => button.Name is "PhysicalBtn" or "MentalBtn")
                    .Select(button => button.IconLabelView.Label)
                    .ToList();

                // The two counts guard the loop below: with a caption or header missing, its size
                // check could pass on a single label.
                Assert.Equal(2, captions.Count(label => label.Active));
                Assert.Equal(2, headers.Count);
                foreach (var row in (List<UILabel>[])[captions, headers])
                {
                    Assert.Single(row.Select(label => label.TextObj.RenderedFontSize).Distinct());
                    Assert.DoesNotContain(row, label => label.TextObj.IsCut);
                }
            }
        );
    }

    /// <summary>
    /// The page shows the text in capitals, so the expected one is raised with the same culture.
    /// </summary>
    private static string HealCaption =>
        Strings.Instance["HOSPITAL_FAST_RECOVERY_CONFIRM_OK_STR"].ToUpper(CultureInfo.CurrentCulture);

    /// <summary>
    /// Expects a URL with a query; without a question mark the index would be out of range.
    /// </summary>
    private static NameValueCollection QueryOf(SeenRequest request) =>
        System.Web.HttpUtility.ParseQueryString(request.Url.Split('?')[1]);

    /// <summary>
    /// Builds a player from fixed fields plus the given members. Single quotes are turned into
    /// double quotes throughout, so no value may contain an apostrophe. The members follow a comma,
    /// so Parse("") leaves a comma before the closing brace, and the tests rely on JsonObject
    /// accepting that.
    /// </summary>
    private static Player Parse(string members) =>
        new ObjectsParser().ParsePlayer(
            JsonObject.Deserialize(
                $"{{'id':'p1','tyid':'me','pos':11,'age':24,'bgtlv':6,'fnm':'Ivo','lnm':'Petrak',{members}}}".Replace(
                    '\'',
                    '"'
                )
            )!
        )!;

    /// <summary>
    /// The player is set before the page opens, so its first layout already has data. The B team
    /// request is switched off, which keeps it out of these tests.
    /// </summary>
    private PlayerProfileV2GamePageView OpenProfile(Player player)
    {
        var page = new PlayerProfileV2GamePageView("PlayerProfile");
        page.Update(player, requestBTeamData: false);
        return Open(page);
    }
}
