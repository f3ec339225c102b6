/*
 * Shows syndicate screens in the running game and takes their pictures, feeding them hand-made
 * client objects instead of a syndicate from the server. Each journey calls StartWithRichClub
 * first, because TycoonHelper and the game component are used right after it. A view is then
 * built, given its data through its constructor or Update, and pushed as a page or form; the
 * journey waits for a text or control before the picture. Three journeys go further and check
 * results: the details editor, the emblem editor and the search. Emblem and Member supply the data
 * that several journeys share.
 */
using Quendo.QRV.Components.Inbox.UI;
using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.Journeys.Syndicates;

/// <summary>The syndicate's page headers, its officers' popups and the notices of joining and of being removed.</summary>
public static class SyndicatePagesGallery
{
    /// <summary>
    /// Emblem_editor looks for the cell whose id is this TextureId and then taps a neighbour in the
    /// same row, so a change of the 7 must leave a cell beside it in reading direction. The colours
    /// are indexes into EmblemShapeColors, which needs at least seven entries for the 6.
    /// </summary>
    private static readonly SyndicateEmblem Emblem = new()
    {
        Color1 = Colors.EmblemShapeColors[6],
        Color2 = Colors.EmblemShapeColors[1],
        TextureId = 7,
        ShapeId = 1,
        IconId = 1,
        BorderId = 1,
    };

    /// <summary>
    /// Shows the syndicate as its creator sees it, the player being the member with the CREATOR
    /// role. The page, the subpage and the two popups share one syndicate object, and they open in
    /// turn in the same game, so whatever one step leaves open lies under the next.
    /// </summary>
    [Journey]
    public static void Headers_and_officers_popups(GameDriver game)
    {
        game.StartWithRichClub();
        var me = TycoonHelper.MyTycoon;
        var members = new List<SyndicateMember>
        {
            Member(me.Id, me.FirstName ?? "Alex", me.FullName, SyndicateRole.CREATOR),
            Member("t2", "Vera", "Vera Marsh", SyndicateRole.OFFICER),
            Member("t3", "Tomasz", "Tomasz Kell", SyndicateRole.MEMBER),
            Member("t4", "Ines", "Ines Okafor", SyndicateRole.MEMBER),
        };
        var syndicate = new SyndicateData(members, [])
        {
            Id = "s1",
            Name = "The Harbour Lot",
            Emblem = Emblem,
            State = SyndicateState.ACTIVE,
            MatchesCount = 9,
            MatchesWithoutPr = 3,
            EloRating = 1312.4f,
        };

        var page = new BaseSyndicateFacilityPageView("Syndicates1");
        page.Update(TycoonHelper.MyData, syndicate);
        DarkvaleFootballContext.Context.GameComponent.PushGamePage(page);
        game.WaitFor("Lot");
        // The text is sought in capitals, as "SCORE"; the invariant culture keeps that the same
        // whatever the machine's language.
        game.Tap("Score".ToUpperInvariant());
        game.Screenshot("syndicate-header-creator-score", settleSeconds: 1);
        // The balloon goes at once, without animation, so that it is neither in the way of the
        // next tap nor in the next picture.
        UIHelper.CloseAllForms<BalloonPopup>(animated: false);
        // The name alone could match a warning image elsewhere on the screen; the parent check
        // narrows it to the one in the score box.
        game.Tap(game.WaitFor<UIImage>(image => image.Name == "Warning" && image.Parent is ScoreTextBox));
        game.Screenshot("syndicate-header-score-warning", settleSeconds: 1);
        UIHelper.CloseAllForms<BalloonPopup>(animated: false);

        var sub = new BaseSyndicateGamePageView("SyndicateMemberss1");
        sub.Update(syndicate);
        DarkvaleFootballContext.Context.GameComponent.PushGamePage(sub);
        // No text is awaited for the subpage, so the game simply runs for a second to bring it up.
        game.Run(1);
        game.Screenshot("syndicate-subpage-header", settleSeconds: 1);

        var remove = new RemoveSyndicateMemberPopup("RemoveMembert2");
        // Index 1 is Vera, the officer with id t2, which also ends the popup's name; reordering
        // the list above would put another member up for removal.
        remove.Update(syndicate, members[1]);
        UIHelper.PushForm(remove, animated: true);
        game.WaitFor("Sack and ban");
        game.Screenshot("syndicate-remove-member", settleSeconds: 1);
        game.Tap(remove.CloseButton);

        // The callback ignores its second argument and only closes the popup, so it sends no
        // message itself. The title awaited below takes the syndicate's name from Update.
        var broadcast = new SendMessagePopup("Broadcast", (popup, _) => popup.OnClosePopup());
        broadcast.Update(syndicate);
        UIHelper.PushForm(broadcast, animated: true);
        game.WaitFor("Message to The Harbour Lot");
        game.Screenshot("syndicate-broadcast", settleSeconds: 1);
        game.Tap(broadcast.CloseButton);
    }

    /// <summary>
    /// Goes from the page's gear to the details popup, on to the location picker and back. It
    /// checks that the details' buttons are hidden while the picker is open, and that saving closes
    /// the popup; the saved values are not compared.
    /// </summary>
    [Journey]
    public static void Syndicate_details_editor(GameDriver game)
    {
        game.StartWithRichClub();
        var me = TycoonHelper.MyTycoon;
        var syndicate = new SyndicateData(
            [Member(me.Id, me.FirstName ?? "Alex", me.FullName, SyndicateRole.CREATOR)],
            []
        )
        {
            Id = "s1",
            Name = "The Harbour Lot",
            Emblem = Emblem,
            State = SyndicateState.ACTIVE,
            Description = "Dockside regulars. We play hard and pay our debts.",
            Location = TycoonHelper.GetLocationByCountryCode("PT"),
            Type = SyndicateType.INVITATION,
            EloRating = 1180,
        };
        var page = new BaseSyndicateFacilityPageView("Syndicates1");
        page.Update(TycoonHelper.MyData, syndicate);
        DarkvaleFootballContext.Context.GameComponent.PushGamePage(page);
        game.WaitFor("Lot");
        game.TapNamed("Gear");
        game.WaitFor("Syndicate details");
        game.Screenshot("syndicate-edit-details", settleSeconds: 1);
        // The tap finds the location by its shown name, which comes from the "PT" set on the
        // syndicate above.
        game.Tap("Portugal");
        game.WaitFor<LocationPickerPopup>();
        game.Screenshot("syndicate-edit-locations", settleSeconds: 1);

        // The details' own row hangs below their edge: it must not peek out from under the picker's.
        var details = game.Views<SyndicateCreatePopup>().Single();
        // The alpha must be exactly 0, so any fade has to be over by now; the second of settling
        // before the picture gives it time.
        Assert.All(details.Buttons, button => Assert.Equal(0, ((UIView)button).GetCanvasGroup().Alpha));
        game.Tap("Select");
        game.WaitUntilGone<LocationPickerPopup>();
        // The same popup object is checked again once the picker has gone, and its buttons must be
        // fully visible before Save is tapped.
        Assert.All(details.Buttons, button => Assert.Equal(1, ((UIView)button).GetCanvasGroup().Alpha));
        game.Tap("Save");
        game.WaitUntilGone<SyndicateCreatePopup>();
    }

    [Journey]
    public static void Emblem_editor(GameDriver game)
    {
        game.StartWithRichClub();
        // Stays null until the page hands over an emblem through its callback, so the last
        // assertion also fails if applying never reports the chosen pattern.
        SyndicateEmblem? applied = null;
        var page = new SyndicateEmblemGamePageView("EditSyndicateEmblem", Emblem, emblem => applied = emblem);
        DarkvaleFootballContext.Context.GameComponent.PushGamePage(page);
        game.WaitFor("Apply");
        game.Run(1);
        var cells = game.Views<SyndicateEmblemComponentControl>().ToList();
        // Finds the starting pattern by id, 7 here; First throws if no cell carries it.
        var current = cells.First(cell => cell.EmblemComponent?.Id == Emblem.TextureId);
        // The next pattern in reading order, leftwards in Hebrew and Arabic.
        var pattern = cells
            .Where(cell => Math.Abs(cell.Top - current.Top) < 1)
            .Where(cell => UIDefaults.IsRTL ? cell.Left < current.Left : cell.Left > current.Left)
            .OrderBy(cell => Math.Abs(cell.Left - current.Left))
            .First();
        // Cells whose tops differ by less than 1 count as one row. With the current cell at 100
        // and others at 0, 200 and 300, the pick is 200, or 0 when the layout runs right to left.
        // The id is kept before the tap, to compare with the applied emblem.
        var chosen = pattern.EmblemComponent?.Id;
        game.Tap(pattern);
        game.Screenshot("syndicate-emblem-editor", settleSeconds: 1.5);
        game.Tap(GameDriver.TextOf("EMBLEM_CREATION_COLOR_STR", 2));
        game.Screenshot("syndicate-emblem-editor-colours", settleSeconds: 1.5);
        // The open colours cover the buttons.
        page.OnApplyClick();
        game.WaitUntilGone<SyndicateEmblemGamePageView>();
        Assert.Equal(chosen, applied?.TextureId);
    }

    [Journey]
    public static void Search_popup(GameDriver game)
    {
        game.StartWithRichClub();
        // A list rather than a flag, so that the final comparison fails on a second callback as
        // well as on a missing one.
        var found = new List<string>();
        var popup = new SyndicateSearchPopup(
            "SearchSyndicatePopup",
            "Harbour",
            1500,
            TycoonHelper.GetLocationByCountryCode("PT"),
            SyndicateType.OPEN,
            (name, _, _, _) => found.Add(name)
        );
        UIHelper.PushForm(popup, animated: true);
        // The 1500 passed in is shown with a thousands separator, so this wait also checks its
        // formatting.
        game.WaitFor("1,500");
        game.Screenshot("syndicate-search", settleSeconds: 1);
        game.Tap("Open");
        game.Screenshot("syndicate-search-types", settleSeconds: 1);
        // The list of types has to go before the location beneath can be tapped.
        UIHelper.CloseAllForms<BalloonPopup>(animated: false);
        game.Tap("Portugal");
        game.Screenshot("syndicate-search-locations", settleSeconds: 1);
        game.Tap("Select");
        game.Tap("Search");
        game.WaitUntilGone<SyndicateSearchPopup>();
        Assert.Equal(["Harbour"], found);
    }

    [Journey]
    public static void Welcome_and_removal(GameDriver game)
    {
        game.StartWithRichClub();
        var welcome = new WelcomeToSyndicateAlertPopup("WelcomeToSyndicateAlert");
        welcome.Update(new WelcomeToSyndicateAlert { Name = "Portside Night Vipers", Emblem = Emblem });
        UIHelper.PushForm(welcome, animated: true);
        game.WaitFor("Welcome to Portside Night Vipers!");
        game.Screenshot("syndicate-welcome", settleSeconds: 1);
        // Dismisses the welcome before the removal notice is pushed, so the two do not stack.
        game.Tap("OK");

        var removed = new RemovedFromSyndicateAlertPopup("RemovedFromSyndicateAlert");
        removed.Update(
            new RemovedFromSyndicateAlert
            {
                SyndicateSummary = new SyndicateSummary
                {
                    Id = "s1",
                    Name = "The Harbour Lot",
                    Emblem = Emblem,
                },
                OfficerName = "Vera Marsh",
            }
        );
        UIHelper.PushForm(removed, animated: true);
        // The sentence joins two fields of the alert, the officer's name and the summary's name,
        // so changing either above means changing this text.
        game.WaitFor("Vera Marsh has removed you from The Harbour Lot.");
        game.Screenshot("syndicate-removed", settleSeconds: 1);
    }

    [Journey]
    public static void A_leaving_member_and_an_empty_search(GameDriver game)
    {
        game.StartWithRichClub();
        var me = TycoonHelper.MyTycoon;
        // The player is still in the list but with the REMOVED role, and another member is the
        // creator; this is what the page shows as "LEAVING".
        var members = new List<SyndicateMember>
        {
            Member("t2", "Vera", "Vera Marsh", SyndicateRole.CREATOR),
            Member("t3", "Tomasz", "Tomasz Kell", SyndicateRole.OFFICER),
            Member(me.Id, me.FirstName ?? "Alex", me.FullName, SyndicateRole.REMOVED),
        };
        var syndicate = new SyndicateData(members, [])
        {
            Id = "s1",
            Name = "The Harbour Lot",
            Emblem = Emblem,
            State = SyndicateState.ACTIVE,
            Type = SyndicateType.OPEN,
            Description = "We play hard, we pay our debts,\nand we never miss a match.",
            Location = TycoonHelper.GetLocationByCountryCode("PT"),
            InfoId = "i1",
            MatchesCount = 31,
            Wins = 17,
            EloRating = 1187.6f,
        };

        var page = new SyndicateGamePageView("Syndicates1");
        page.Update(TycoonHelper.MyData, syndicate);
        DarkvaleFootballContext.Context.GameComponent.PushGamePage(page);
        game.WaitFor("LEAVING");
        // The headquarters open on the group chat; the statistics are the second page.
        game.TapNamed("Page1");
        game.Run(1);
        // The tooltip is opened by a direct call, not a tap, once the statistics page has had a
        // second to come in.
        page.ShowLeavingTooltip();
        game.WaitFor("You leave the syndicate once its next match is over.");
        game.Screenshot("syndicate-own-leaving", settleSeconds: 1);
        UIHelper.CloseAllForms<BalloonPopup>(animated: false);

        var list = new SyndicateListGamePageView("JoinSyndicate" + me.Id);
        // An empty result makes the list show its message in place of syndicates.
        list.Update(TycoonHelper.MyData, new SyndicateSearchResult(0, false, []));
        DarkvaleFootballContext.Context.GameComponent.PushGamePage(list);
        game.WaitFor("No syndicate matches your search.");
        game.Screenshot("syndicate-list-empty", settleSeconds: 1);
    }

    /// <summary>
    /// Both levels are fixed at 27, so members differ only in id, names and role; fields not set
    /// here keep their defaults.
    /// </summary>
    private static SyndicateMember Member(string id, string firstName, string fullName, SyndicateRole role) =>
        new()
        {
            TycoonSummary = new TycoonSummary
            {
                Id = id,
                FirstName = firstName,
                FullName = fullName,
                Level = 27,
                CurrentLevel = 27,
            },
            Role = role,
        };
}
