/*
 * Drives the university through the running game and checks it from both ends: what the screen
 * shows and what TycoonHelper.MyTycoon and the page's SkillsData hold. A journey first seeds the
 * server's world in a setup callback, then taps, waits for the result to arrive and asserts.
 * OpenUniversity returns the page once it has data and accepts clicks, and the journeys read the
 * selected skill and the levels from that page. The remaining helpers scroll the row of skill
 * cards or measure the layout around the mentor's portrait, so they need the page open and, for
 * the card checks, scrolled to the right place.
 */
using Quendo.QRV.Components.Login.UI;
using Quendo.QRV.Components.University.UI;
using Skill = Quendo.LocalServer.Skill;

namespace Quendo.Journeys;

/// <summary>Learning a skill at the university, and taking on another mentor there.</summary>
public static class UniversityJourneys
{
    /// <summary>
    /// Level given to the player's club in the two journeys that change the mentor; the other two
    /// set levels of their own.
    /// </summary>
    private const int ClubLevel = 15;

    /// <summary>
    /// The steps build on each other: the coach's new level marks the page's return after Escape,
    /// the first mentor change has to be made before the second one asks a price, and the own page
    /// has to be closed before the rival's is awaited.
    /// </summary>
    [Journey(Languages = ["ar"])]
    public static void A_skill_is_learned_and_the_backstory_changed(GameDriver game)
    {
        // Filled in by the setup callback, because the rival is known only once the world exists,
        // and read again for the visit at the end.
        var rivalId = "";
        game.StartWithRichClub(
            (world, club) =>
            {
                var rival = world.GetClub(club.RivalIds[0]);
                rival.Facilities[LocalServer.FacilityType.University] = new LocalServer.Facility { Level = 3 };
                (rival.Skills[Skill.Coach], rival.Skills[Skill.Stealth], rival.Mentor) = (4, 2, LocalServer.Mentor.Pro);
                // The rival's coach stands at 4 while the player's goes from 2 to 3, so the level
                // read at the end tells the two clubs apart.
                rivalId = rival.Id;
                (club.Level, club.CollectedLevel, club.SkillPoints) = (ClubLevel, ClubLevel, 9);
                club.BonusBudget = 5000;
                // Clearing first leaves just the three skills set below, so the conspirator chosen
                // later has no level.
                club.Skills.Clear();
                (club.Skills[Skill.Tactician], club.Skills[Skill.Coach], club.Skills[Skill.Hitman]) = (2, 2, 1);
            }
        );
        var page = OpenUniversity(game);
        game.Screenshot("university");

        Assert.Equal(SkillType.COACH, page.SelectedSkillType);
        game.TapNamed("Upgrade");
        // The points are read only after the new level has arrived. Going from level 2 to 3 costs
        // three of the nine points, which leaves the 6 asserted next.
        game.WaitUntil(() => page.SkillsData?.GetSkillLevel(SkillType.COACH) == 3, description: "coach at level 3");
        Assert.Equal(6, TycoonHelper.MyTycoon.SkillPoints);
        game.WaitFor("3/5");
        game.Screenshot("university-learned", 0.5);

        game.TapNamed("SkillsBox");
        game.Screenshot("university-skill-points");
        game.Back();

        // Escape leaves a change unmade, as Cancel does, and the university shows again.
        game.TapNamed("ChangeBonus");
        game.WaitFor<BackstoryForm>();
        game.Back();
        game.WaitUntilGone<BackstoryForm>();
        // The text 3/5 comes from the coach's upgrade above, so it also shows that the page came
        // back with its skill still at level 3.
        game.WaitUntil(() => page.Active && game.Shows("3/5"), description: "the university shown again");

        game.TapNamed("ChangeBonus");
        game.WaitFor<BackstoryForm>();
        game.Screenshot("university-backstory");
        // This change is applied with no price question, unlike the second one below. No mentor is
        // picked in the chooser, so PRO is the one it offers by itself.
        game.TapNamed("ApplyBtn");
        game.WaitUntilGone<BackstoryForm>();
        Assert.Equal(BackstoryCharacter.PRO, TycoonHelper.MyTycoon.BackstoryCharacter);
        game.Screenshot("university-mentor");
        BonusReadsAsOnePhrase(game);

        // Read after the first change, so that the difference checked below is the price of the
        // second change alone.
        var gold = TycoonHelper.MyTycoon.Gold;
        var conspirator = FindCard(game, page, SkillType.CONSPIRATOR);
        game.Tap(conspirator);
        game.WaitUntil(() => page.SelectedSkillType == SkillType.CONSPIRATOR, description: "the conspirator chosen");
        game.Screenshot("university-locked");
        // Has to follow FindCard: the check needs at least one card's effect lying over the
        // portrait, and scrolling to the conspirator brings that about.
        CardsPassInFrontOfTheMentor(game);
        game.TapNamed("ChangeBonus");
        game.WaitFor<BackstoryForm>();
        game.TapNamed("ApplyBtn");
        game.WaitFor("Take on a new mentor for 100 gold?");
        game.Screenshot("university-backstory-price");
        game.Tap("Change");
        game.WaitUntilGone<BackstoryForm>();
        Assert.Equal(BackstoryCharacter.FINANCE, TycoonHelper.MyTycoon.BackstoryCharacter);
        Assert.Equal(gold - 100, TycoonHelper.MyTycoon.Gold);
        ScrollToRightEnd(game);
        // Single fails the journey if there is no such portrait or more than one, so the
        // comparison below can't be made against the wrong view.
        var portrait = game.Views<UIColorscaleImage>().Single(view => view.Name == "BonusBackstory");
        // The card farthest to the right is the last of the row. Its right edge may touch the
        // portrait's left edge but not pass it.
        var last = game.Views<UniversitySkillCardView>().MaxBy(card => card.Transform.WorldRect.X)!;
        Assert.True(
            last.Transform.WorldRect.XMax <= portrait.Transform.WorldRect.X,
            "The last skill card stays under the mentor’s portrait"
        );
        game.Screenshot("university-last-card");
        game.Back();
        // The own page must be gone before the visit, since the rival's university is the same
        // kind of page.
        game.WaitUntilGone<UniversityGamePageView>();

        game.Visit(rivalId);
        game.Tap(FacilityType.SKILLS);
        // Matching the rival's id and waiting for the skills keeps the assertion below from
        // reading another club's page or one still without data.
        var visited = game.WaitFor<UniversityGamePageView>(shown =>
            shown.TycoonData?.Tycoon.Id == rivalId && shown.SkillsData is not null
        );
        Assert.Equal(4, visited.SkillsData?.GetSkillLevel(SkillType.COACH));
        game.Screenshot("university-visit");
    }

    /// <summary>
    /// A club that has spent its free change opens Change backstory from the university's bar first thing after a start,
    /// before its page: the chooser asks the price that the server will take, and asks before it takes it.
    /// </summary>
    [Journey]
    public static void A_spent_free_change_stays_spent_from_the_city_bar(GameDriver game)
    {
        game.StartWithRichClub(
            (_, club) =>
            {
                (club.Level, club.CollectedLevel) = (ClubLevel, ClubLevel);
                (club.Mentor, club.BackstoryChanges) = (LocalServer.Mentor.Celebrity, 1);
            }
        );
        // Taken before the chooser opens, as the baseline for the price of 100 gold.
        var gold = TycoonHelper.MyTycoon.Gold;
        game.OpenBar(FacilityType.SKILLS);
        game.Screenshot("university-bar");
        game.Tap("Change backstory");
        game.WaitFor<BackstoryForm>();
        // The two checks below look once and pass when a text is missing, so the form gets a
        // second to draw first; otherwise they could pass on a form not yet filled.
        game.Run(1);
        game.Screenshot("university-bar-backstory");
        Assert.False(game.Shows("Your first change is free."), "The spent free change is offered again");
        Assert.False(game.Shows("Free"), "The change reads as free");

        // Steps the chooser back by one mentor, which makes MAFIA the choice that is applied.
        game.TapNamed("PrevBtn");
        game.Run(1);
        game.TapNamed("ApplyBtn");
        game.WaitFor("Take on a new mentor for 100 gold?");
        game.Tap("Change");
        game.WaitUntilGone<BackstoryForm>();
        Assert.Equal(BackstoryCharacter.MAFIA, TycoonHelper.MyTycoon.BackstoryCharacter);
        Assert.Equal(gold - 100, TycoonHelper.MyTycoon.Gold);
    }

    /// <summary>
    /// Starts at zero skill points, so the 2 points at the end can only have come from collecting
    /// the University's upgrade.
    /// </summary>
    [Journey(Languages = ["ru", "tr"])]
    public static void A_new_university_says_where_skill_points_come_from_and_its_upgrade_brings_them(GameDriver game)
    {
        // This is the level of the club, not of the University, which the setup replaces with a
        // new Facility.
        const int UniversityLevel = 9;
        game.StartWithNewClub(
            (_, club) =>
            {
                (club.Level, club.CollectedLevel, club.SkillPoints, club.Money) = (
                    UniversityLevel,
                    UniversityLevel,
                    0,
                    50_000
                );
                club.Facilities[LocalServer.FacilityType.University] = new LocalServer.Facility();
            }
        );

        // With no points yet, the points box tells where they come from, the University's upgrades first.
        OpenUniversity(game);
        game.TapNamed("SkillsBox");
        game.WaitFor<AssetInfoPopup>();
        // Each bullet stands after a dash, so it is read in the game's language rather than named in English.
        foreach (
            var bullet in new[] { "TOOLTIP_SKILLS_HINT1_STR", "TOOLTIP_SKILLS_HINT2_STR", "TOOLTIP_SKILLS_HINT3_STR" }
        )
        {
            game.WaitFor(GameDriver.TextOf(bullet));
        }

        game.Screenshot("university-where-skill-points-come-from", 0.5);
        game.Back();
        game.WaitUntilGone<AssetInfoPopup>();
        game.Back();
        game.WaitUntilGone<UniversityGamePageView>();

        // The upgrade names the points of its next level, and collecting it brings them.
        var popup = game.StartUpgrade(FacilityType.SKILLS);
        game.Back();
        game.WaitUntil(() => popup.IsDisposed, description: "the upgrade popup to close");
        // Moves the game's time on by five minutes so that the upgrade is finished; the bubble
        // awaited next is the sign that it can be collected.
        game.Skip(TimeSpan.FromMinutes(5));
        game.WaitUntil(() => game.Facility(FacilityType.SKILLS).NotificationImage.Active, description: "the bubble");
        game.TapBubble(FacilityType.SKILLS);
        // The club's own count is checked first and the text of the page's box after it, so a
        // failure shows which of the two is behind.
        game.WaitUntil(() => TycoonHelper.MyTycoon.SkillPoints == 2, description: "two skill points");
        game.CloseAchievements();
        OpenUniversity(game);
        var box = game.WaitFor<UITextBox>(shown => shown.Name == "SkillsBox");
        game.WaitUntil(() => box.Text == "2", description: "the points on the page");
        game.Screenshot("university-first-skill-points", 0.5);
    }

    /// <summary>
    /// With every skill at its top, each skill says that it is fully upgraded, and no points are left over with nothing
    /// to buy.
    /// </summary>
    [Journey]
    public static void A_skill_at_its_top_says_so_where_its_upgrade_would_stand(GameDriver game)
    {
        game.StartWithRichClub((_, club) => (club.Level, club.CollectedLevel) = (127, 127));
        // The top levels come from the startup data that the client holds, so they can be read
        // only after the start. That is why the skills are set by a separate edit and not in the
        // setup callback.
        var tops = DarkvaleFootballContext.Context.StartupData!.SkillsData.Skills.ToDictionary(
            skill => skill.Type,
            skill => skill.NumOfLevels
        );
        game.Server.Edit(world =>
        {
            foreach (var (type, top) in tops)
            {
                // The cast goes through the number, so it relies on SkillType and the server's
                // Skill giving the same skill the same value.
                world.PlayerClub.Skills[(Skill)(int)type] = top;
            }
        });
        var page = OpenUniversity(game);
        game.WaitFor(Strings.Instance["UPGRADE_FULLY_UPGRADED"]);
        // A button that exists but is inactive passes. The check comes after the wait for the
        // text, when the page has settled on its state.
        Assert.DoesNotContain(game.Views<UIStretchableButton>(), button => button.Name == "Upgrade" && button.Active);
        Assert.Equal("0", game.WaitFor<UITextBox>(shown => shown.Name == "SkillsBox").Text);
        game.Run(1);
        game.Screenshot("university-all-at-top");
        game.Tap(FindCard(game, page, SkillType.TACTICIAN));
        // The text below already stands for the skill shown before, so the selection has to change
        // first for the wait to say anything about the tactician.
        game.WaitUntil(() => page.SelectedSkillType == SkillType.TACTICIAN, description: "the tactician chosen");
        game.WaitFor(Strings.Instance["UPGRADE_FULLY_UPGRADED"]);
    }

    private static UniversityGamePageView OpenUniversity(GameDriver game)
    {
        // Finding the page isn't enough, since it can be there while its data is still loading or
        // clicks are blocked. Callers tap and read SkillsData straight away, so all three
        // conditions must hold.
        game.Enter(FacilityType.SKILLS);
        return game.WaitFor<UniversityGamePageView>(page =>
            !page.RefreshingData && page.SkillsData is not null && !UIHelper.IsBlockingClicks()
        );
    }

    /// <summary>Drags the row of cards leftwards as far as it goes, so that its right end shows beside the mentor.</summary>
    private static void ScrollToRightEnd(GameDriver game)
    {
        // Six drags of 700 units each, 4200 in all, are made without checking whether the end is
        // reached; the second that follows lets the row come to rest.
        for (var drag = 0; drag < 6; drag++)
        {
            game.Drag(new Vector2(1000, 400), new Vector2(300, 400));
        }

        game.Run(1);
    }

    /// <summary>Drags the row of cards along until the skill's card is in full view.</summary>
    private static UniversitySkillCardView FindCard(GameDriver game, UniversityGamePageView page, SkillType skill)
    {
        // Looks before each drag, so a card already in view is returned without moving the row.
        // The row is dragged one way only, so a card that lies left of the current position isn't
        // found and the search ends in the exception.
        for (var drag = 0; drag < 6; drag++)
        {
            var cards = game.Views<UniversitySkillCardView>().ToList();
            if (
                cards.Find(card => Equals(card.Tag, skill)) is { } card
                && card.Transform.WorldRect is var rect
                && rect.X >= 0
                && rect.XMax < Screen.Width
            )
            {
                return card;
            }

            game.DragOn(new Vector2(1000, 400), new Vector2(300, 400));
            game.Run(1);
        }

        throw new JourneyException($"No card of {skill} on {page.Name}");
    }

    /// <summary>A card that the row has scrolled over the mentor's portrait is drawn in front of him, effect and all.</summary>
    private static void CardsPassInFrontOfTheMentor(GameDriver game)
    {
        var portrait = game.WaitFor<UIColorscaleImage>(view =>
            view is { Name: "BonusBackstory", ActiveInHierarchy: true }
        );
        var head = portrait.Transform.WorldRect;
        // Keeps only the effect labels whose rectangle meets the portrait's. The list must not be
        // empty, or the loop below would pass without having compared anything.
        var covered = game.Views<UILabel>()
            .Where(label => label.Name == "BottomTitle" && label.Transform.WorldRect.Overlaps(head))
            .ToList();
        Assert.NotEmpty(covered);
        foreach (var effect in covered)
        {
            Assert.True(
                DrawnAfter(effect.Transform, portrait.Transform),
                $"The mentor's portrait hides the effect \"{effect.Text}\""
            );
        }

        // Compares the two paths from the root down, and the first differing sibling index
        // decides: with 0,2,1 against 0,1,5 the second step has 2 over 1, so the first view is
        // drawn later. If one path is the start of the other, the deeper view, a descendant, is
        // drawn later.
        static bool DrawnAfter(RectTransform top, RectTransform under)
        {
            var (upper, lower) = (PathOf(top), PathOf(under));
            for (var depth = 0; depth < Math.Min(upper.Count, lower.Count); depth++)
            {
                if (upper[depth] != lower[depth])
                {
                    return upper[depth] > lower[depth];
                }
            }

            return upper.Count > lower.Count;
        }

        static List<int> PathOf(RectTransform transform)
        {
            var path = new List<int>();
            // Walks from the view up to the root and inserts each index at the front, so the list
            // reads from the root down.
            for (var step = transform; step is not null; step = step.Parent)
            {
                path.Insert(0, step.SiblingIndex);
            }

            return path;
        }
    }

    /// <summary>
    /// The mentor's bonus stays on one line, and its caption follows the text as it is drawn, on its baseline.
    /// </summary>
    private static void BonusReadsAsOnePhrase(GameDriver game)
    {
        var bonus = game.WaitFor<TitleView>(title => title is { Name: "BonusVal", ActiveInHierarchy: true }).LabelObj;
        var caption = game.WaitFor<UILabel>(label => label is { Name: "BonusText", ActiveInHierarchy: true });
        var text = bonus.TextObj;
        // PreferredWidth is scaled from the nominal font size to the one really drawn: 200 wide at
        // size 40, drawn at 30, gives 150. Without this a shrunken bonus would seem to end too far
        // right.
        var drawnWidth = text.PreferredWidth * text.RenderedFontSize / text.FontSize;
        var textEnd = bonus.Transform.WorldRect.X + drawnWidth;
        Assert.Equal(1, text.LineCount);
        // The caption may start at the end of the drawn text or up to 6 units after it; a negative
        // gap would mean that they overlap.
        Assert.InRange(caption.Transform.WorldRect.X - textEnd, 0, 6);

        var (bonusLine, captionLine) = (Baseline(bonus), Baseline(caption));
        Assert.True(
            Math.Abs(bonusLine - captionLine) < 0.75f,
            $"The caption stands on {captionLine}, the bonus on {bonusLine}"
        );

        // A bonus that its room makes smaller is not followed by a larger caption.
        Assert.True(
            caption.TextObj.RenderedFontSize <= text.RenderedFontSize + 0.01f,
            $"The caption at {caption.TextObj.RenderedFontSize} follows a bonus at {text.RenderedFontSize}"
        );

        static float Baseline(UILabel label)
        {
            var drawn = label.Transform.WorldRect;
            // Turns the baseline's distance from the label's top into world units, with YMax as
            // the top edge. For a YMax of 500, a baseline at 30 and a label 40 high drawn 20 high,
            // the result is 500 - 15 = 485. A label without a first baseline throws here.
            return drawn.YMax - (label.TextObj.FirstBaseline!.Value * drawn.Height / label.Height);
        }
    }
}
