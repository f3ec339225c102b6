/*
 * Pictures match reports, match previews and popups in staged states. Except for the long club
 * name, which takes a played match, a journey edits the raw fields of one StagedMatch and calls
 * ToReport for a report, which a page pushed on the game component or a popup opened by Show then
 * displays. Edits stay on the match until overwritten, so a later state builds on the earlier ones
 * and the order of edits and ToReport calls matters. Two journeys also assert: one that no
 * floodlight overlaps a text, one on the labels of an even preview.
 */
using System.Text.Json.Nodes;
using Quendo.QRV.Components.Exhibition.UI;
using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.Journeys;

/// <summary>The states of the match pages that an exhibition on the local server does not reach.</summary>
public static class MatchGallery
{
    /// <summary>
    /// Looked up on each use and not kept, so a page goes to the game component that the context
    /// holds at that moment.
    /// </summary>
    private static GameComponent Game => DarkvaleFootballContext.Context.GameComponent;

    /// <summary>
    /// Takes one match through three reports in turn: chest, league, forfeit. Only the chest report
    /// is opened as a match that is not past, with 20 training points at most; the other two pass
    /// 0.
    /// </summary>
    [Journey]
    public static void Reports(GameDriver game)
    {
        game.StartWithRichClub();
        var match = new StagedMatch(game);
        match.Set("adagncy", "{'id':3,'val':4,'tval':10}");
        match.Set("haschst", "true");
        match.Set("chst", "{'nxtchst':1,'pnts':2,'totpnts':20,'bstpnts':3}");
        var page = new MatchReportGamePageView("Chest", match.ToReport(), maxTrainingPoints: 20, isPastMatch: false);
        Game.PushGamePage(page);
        page.ShowSwipeHint();
        game.Screenshot("match-report-chest", settleSeconds: 2);
        page.ClosePage();

        // The chest fields set above would otherwise carry over into the league report, so they
        // are switched off first.
        match.Set("haschst", "false");
        match.Set("chst", "null");
        match.Set("nm", "'Harbour League'");
        match.Match["mtctp"] = (int)MatchType.LEAGUE;
        match.Match["mult"] = 2;
        Game.PushGamePage(new MatchReportGamePageView("League", match.ToReport(), 0, isPastMatch: true));
        game.Screenshot("match-report-league", settleSeconds: 2);

        // The name, the league type and the multiplier of 2 still stand from the league report;
        // the forfeit only loses its events and names the user's own club in autown.
        match.ClearEvents();
        match.Match["autown"] = TycoonHelper.MyTycoon.Id;
        Game.PushGamePage(new MatchReportGamePageView("Forfeit", match.ToReport(), 0, isPastMatch: true));
        game.Screenshot("match-report-forfeit", settleSeconds: 2);
    }

    /// <summary>
    /// A cup's name plate, the tabs and Replay stand in the sky between the floodlights at every ground: the lamps shine
    /// beside them, none behind a text.
    /// </summary>
    [Journey(Languages = ["de", "ar"])]
    public static void The_reports_top_keeps_clear_of_the_floodlights(GameDriver game)
    {
        game.StartWithRichClub();
        var match = new StagedMatch(game);
        match.Set("nm", "'Northbridge Harbour Championship Cup'");
        match.Match["mtctp"] = (int)MatchType.TOURNAMENT;
        var page = new MatchReportGamePageView("Cup", match.ToReport(), 0, isPastMatch: true);
        Game.PushGamePage(page);
        var stadium = GameDriver.Part<StadiumView>(page, "Stadium");
        (string Name, UIView View)[] texts =
        [
            ("the cup's name plate", GameDriver.Part<UIView>(page, "TitleBackground")),
            ("the cup's name", GameDriver.Part<UIView>(page, "Title")),
            ("Replay", GameDriver.Part<UIView>(page, "ReplayBtn")),
            ("the tabs", GameDriver.Part<UIView>(page, "Pagination")),
        ];
        // Each pair is a stadium level and the number of tiers it is pictured with: levels 1, 5
        // and 10 give 1, 2 and 3. The tiers serve just the picture's name and the failure message.
        foreach (var (level, decks) in new[] { (1, 1), (5, 2), (10, 3) })
        {
            // The level goes in before the lamps are read, and the screenshot's second of settling
            // comes between, so the rectangles compared are those of the ground now on show.
            stadium.Update(level);
            game.Screenshot($"match-report-floodlights-{decks}", settleSeconds: 1);
            foreach (var lamp in stadium.Lamps)
            {
                foreach (var (name, view) in texts)
                {
                    var text = view.Transform.WorldRect;
                    Assert.False(
                        lamp.Overlaps(text),
                        $"At {decks} tiers a floodlight {lamp} shines behind {name} {text}"
                    );
                }
            }
        }
    }

    /// <summary>The report's header of a club whose name is as long as a name may be.</summary>
    [Journey]
    public static void A_long_club_name(GameDriver game)
    {
        // The callback renames the club as the game starts, before the match is played, so the
        // report carries the 29-character name.
        game.StartWithRichClub((_, club) => club.Name = "Northbridge Harbour Athletics");
        var report = StagedMatch.Play(game);
        Game.PushGamePage(new MatchReportGamePageView("LongName", report, 0, isPastMatch: true));
        game.Screenshot("match-report-long-name", settleSeconds: 2);
    }

    /// <summary>A clear win without incidents, in which the beaten side, the winners' match in all but name, gives the pundit nothing to say.</summary>
    [Journey]
    public static void A_quiet_win(GameDriver game)
    {
        game.StartWithRichClub();
        var match = new StagedMatch(game);
        match.ClearEvents();
        // The members an away player keeps as his own. All others that his home counterpart has
        // are overwritten below, which makes the sides equal man for man; the events stay out of
        // the copy too.
        string[] identity = ["id", "tyid", "nm", "pavtr", "mtcevnt"];
        foreach (var (home, away) in match.Home.Zip(match.Away))
        {
            foreach (var (key, value) in home.AsObject().Where(member => !identity.Contains(member.Key)).ToList())
            {
                // A JSON node can have only one parent, so the home player's value has to be
                // cloned before it is put on the away player. A JSON null arrives here as a null
                // reference and is passed on as null.
                away[key] = value?.DeepClone();
            }
        }
        match.Match["hgol"] = 4;
        match.Match["agol"] = 1;
        Game.PushGamePage(new MatchReportGamePageView("QuietWin", match.ToReport(), 0, isPastMatch: true));
        game.OpenMatchTab(2);
        game.Screenshot("match-report-quiet-teams");
    }

    [Journey]
    public static void Syndicate_report(GameDriver game)
    {
        game.StartWithRichClub();
        var match = new StagedMatch(game);
        match.Match["mtctp"] = (int)MatchType.SYNDICATE;
        match.Set("syn1", "{'id':'s1','nm':'Dock Rats','emblm':{'nc1':'1E88E5','nc2':'FFFFFF','nptrn':2,'nsym':3}}");
        match.Set("syn2", "{'id':'s2','nm':'The Velvet Glove','emblm':{'nc1':'C62828','nc2':'222222','nsym':5}}");
        // The synid of each player has to equal the id given in syn1 or syn2 above, as it is what
        // ties a side to its syndicate. The string becomes a new node for each player, so none is
        // shared between parents.
        Array.ForEach(match.Home, player => player["synid"] = "s1");
        Array.ForEach(match.Away, player => player["synid"] = "s2");
        Game.PushGamePage(new MatchReportGamePageView("SynMatch", match.ToReport(), 0, isPastMatch: true));
        game.OpenMatchTab(1);
        game.Screenshot("match-syndicate-statistics");
        game.OpenMatchTab(3);
        game.Screenshot("match-syndicate-players", settleSeconds: 2);
    }

    /// <summary>
    /// Shows two previews from one match: a league match where the away facts differ from the even
    /// ones, then a cup match where both sides have the same facts.
    /// </summary>
    [Journey]
    public static void Preview(GameDriver game)
    {
        game.StartWithRichClub();
        var match = new StagedMatch(game);
        match.Set("nm", "'Harbour League'");
        match.Set("amfct", "{'plinj':2,'plnpos':1,'fxattrs':{'1':9,'2':9,'3':9,'4':9,'5':9,'6':9}}");
        match.Match["mtctp"] = (int)MatchType.LEAGUE;
        var report = match.ToReport();
        var page = new MatchComparePageView("FutureMatch", report);
        // The report is given to the constructor and again to Update, before the page is pushed;
        // the even page below is built in the same order.
        page.Update(report);
        Game.PushGamePage(page);
        game.WaitFor("Favourite");
        game.Screenshot("match-preview");
        game.Back();

        // A cup match of two sides with nothing to say of either: each box says so, and the panel under the bars is not empty.
        const string Even = "{'plinj':0,'plnpos':0,'fxattrs':{'1':9,'2':9,'3':9,'4':9,'5':9,'6':9}}";
        match.Set("hmfct", Even);
        match.Set("amfct", Even);
        match.Match["mtctp"] = (int)MatchType.TOURNAMENT;
        var even = match.ToReport();
        var evenPage = new MatchComparePageView("FutureMatch", even);
        evenPage.Update(even);
        Game.PushGamePage(evenPage);
        game.WaitFor(GameDriver.TextOf("MATCH_FIXTURE_FACTS_STR"));
        // One label for each side. Hidden labels of that name are left out of the count, so
        // exactly two have to be on show.
        Assert.Equal(2, game.Views<UILabel>().Count(label => label.Name == "Nothing" && label.ActiveInHierarchy));
        game.Screenshot("match-preview-even");
    }

    [Journey]
    public static void Badges(GameDriver game)
    {
        game.StartWithRichClub();
        var match = new StagedMatch(game);
        // Has to be made before the badges are put on the players below, since it stands for the
        // match in which nobody won one.
        var noBadges = match.ToReport();
        match.Home[9]["bdglst"] = new JsonArray(11, 23, 62);
        match.Home[4]["bdglst"] = new JsonArray(12);
        var report = match.ToReport();

        Show(game, "match-no-badges", new PlayersNewBadgesPopup("Badges"), popup => popup.Update(noBadges));
        Show(game, "match-badges", new PlayersNewBadgesPopup("Badges"), popup => popup.Update(report));
        Show(game, "match-item-slots", new PlayersUnlockedItemSlotPopup("Slots"), popup => popup.Update(report));
    }

    /// <summary>
    /// Fills the popup before it is pushed, so it opens with its content. The wait at the end is
    /// for the popup's own type: two badge popups follow each other, and the second must not open
    /// while the first is still there.
    /// </summary>
    private static void Show<T>(GameDriver game, string picture, T popup, Action<T> fill)
        where T : Popup
    {
        fill(popup);
        UIHelper.PushForm(popup, animated: true);
        game.Screenshot(picture);
        game.Back();
        game.WaitUntilGone<T>();
    }
}
