/*
 * Shows the syndicate chat tab on a page of its own, fed with hand-built data instead of a
 * server's. One journey takes the same tab through three states in turn: disconnected with a list
 * of events, joining, and joined with nothing to show. Each state is set through UpdateChatState
 * or Update, confirmed by a text on screen and then captured. The Event and Member helpers fill in
 * the records that the tab draws.
 */
using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.Journeys.Chat;

/// <summary>The syndicate chat's event bubbles, a played match, the claim button and the notices, without a chat server.</summary>
public static class ChatGallery
{
    /// <summary>
    /// Differs from Theirs in colours, texture, shape, icon and border, so the two sides can be
    /// told apart in the screenshots.
    /// </summary>
    private static readonly SyndicateEmblem Ours = new()
    {
        Color1 = Colors.EmblemShapeColors[6],
        Color2 = Colors.EmblemShapeColors[1],
        TextureId = 7,
        ShapeId = 1,
        IconId = 1,
        BorderId = 1,
    };

    private static readonly SyndicateEmblem Theirs = new()
    {
        Color1 = Colors.EmblemShapeColors[2],
        Color2 = Colors.EmblemShapeColors[4],
        TextureId = 3,
        ShapeId = 2,
        IconId = 4,
        BorderId = 2,
    };

    [Journey]
    public static void Syndicate_chat_events_and_notices(GameDriver game)
    {
        game.StartWithRichClub();
        var me = TycoonHelper.MyTycoon;
        var now = DarkvaleFootballContext.Context.CurrentServerTime;
        // Event times are counted back from the server's clock in milliseconds, so one minute is
        // 60,000 and the match lies 5,400,000 before now.
        var minute = (long)TimeSpan.FromMinutes(1).TotalMilliseconds;
        var match = new SyndicateMatch
        {
            Id = "m1",
            MatchListId = "ml1",
            Time = now - (90 * minute),
            Location = MatchLocation.AWAY,
            HomeTeamGoals = 1,
            AwayTeamGoals = 3,
            Opponent = new SyndicateSummary
            {
                Id = "s2",
                Name = "Canal Street Saints",
                Emblem = Theirs,
            },
        };
        // The player's own id is among the members, and the same id is used for the played match
        // and the rewarded list below.
        var members = new List<SyndicateMember>
        {
            Member(me.Id, me.FullName, SyndicateRole.CREATOR),
            Member("t2", "Vera Marsh", SyndicateRole.OFFICER),
            Member("t3", "Tomasz Kell", SyndicateRole.MEMBER),
        };
        // The events run from the oldest, 240 minutes ago, to the newest, 5 minutes ago. The
        // played match points to its SyndicateMatch through the param "m1", which must equal that
        // match's Id. The purchase offer is written out in full because Event takes no credit
        // count or rewarded ids. The one who leaves, t9, is not in the member list.
        var syndicate = new SyndicateData(members, [match])
        {
            Id = "s1",
            Name = "The Harbour Lot",
            Emblem = Ours,
            Events =
            [
                Event(SyndicateEventType.NEW_MEMBER, now - (240 * minute), "t3", "Tomasz Kell"),
                Event(SyndicateEventType.CHANGE_TACTICS, now - (180 * minute), "t2", "Vera Marsh"),
                Event(SyndicateEventType.PLAYED_MATCH, now - (90 * minute), me.Id, me.FullName, param: "m1"),
                new SyndicateEvent
                {
                    Type = SyndicateEventType.PURCHASE_OFFER_CLAIM,
                    Time = now - (30 * minute),
                    TycoonId = "t2",
                    TycoonName = "Vera Marsh",
                    CreditCount = 250,
                    Param1 = "the Night Owl Pack",
                    RewardedIds = [me.Id],
                },
                Event(SyndicateEventType.LEAVING_SYNDICATE, now - (5 * minute), "t9", "Ivo Brandt"),
            ],
        };

        var page = new GamePageView("SyndicateChatGallery", showBackground: true, showTopBackground: true);
        var tab = page.Add(new SyndicateChatTabView("ChatTab"));
        tab.Padding = new Padding(UIDefaults.GUTTER_SCALED / 2, 0, UIDefaults.GUTTER_SCALED / 2, 0);
        // The tab gets its data and chat state before its page is pushed, so it has content from
        // its first frame.
        tab.Update(syndicate);
        tab.UpdateChatState(ChatState.DISCONNECTED, ChatState.DISCONNECTED);
        DarkvaleFootballContext.Context.GameComponent.PushGamePage(page);
        game.Run(0.5);
        // The frame is taken from the page's own width and top, read after the page has been
        // pushed and has run for half a second.
        tab.SetFrame(0, 0, page.Width, page.PageTop);
        game.WaitFor("Canal Street Saints");
        game.Screenshot("syndicate-chat-events", settleSeconds: 1.5);

        // Only the first state changes over the three calls; the second stays DISCONNECTED. The
        // syndicate data isn't touched here.
        tab.UpdateChatState(ChatState.JOINING, ChatState.DISCONNECTED);
        game.WaitFor("Connecting to the chat...");
        game.Screenshot("syndicate-chat-connecting", settleSeconds: 1);

        // The same syndicate id with a fourth member, no matches and no events given, which leaves
        // the chat without anything to list.
        var banned = new SyndicateData([.. members, Member("t4", "Nico Rey", SyndicateRole.MEMBER)], [])
        {
            Id = "s1",
            Name = "The Harbour Lot",
            Emblem = Ours,
        };
        // The empty notice is awaited only after both calls, since it needs a joined chat as well
        // as data without events.
        tab.UpdateChatState(ChatState.JOINED, ChatState.DISCONNECTED);
        tab.Update(banned);
        game.WaitFor("No messages yet.");
        game.Screenshot("syndicate-chat-empty", settleSeconds: 1);
    }

    /// <summary>
    /// Builds an event from the fields that the simple kinds share. The param goes into Param1 and
    /// stays null for events that refer to nothing else.
    /// </summary>
    private static SyndicateEvent Event(
        SyndicateEventType type,
        long time,
        string tycoonId,
        string tycoonName,
        string? param = null
    ) =>
        new()
        {
            Type = type,
            Time = time,
            TycoonId = tycoonId,
            TycoonName = tycoonName,
            Param1 = param,
        };

    /// <summary>
    /// The first name is the part of the full name before the first space, so "Vera Marsh" gives
    /// "Vera"; a name without a space is used whole. Members all get level 24, as it plays no part
    /// in the checks.
    /// </summary>
    private static SyndicateMember Member(string id, string fullName, SyndicateRole role) =>
        new()
        {
            TycoonSummary = new TycoonSummary
            {
                Id = id,
                FirstName = fullName.Split(' ')[0],
                FullName = fullName,
                Level = 24,
                CurrentLevel = 24,
            },
            Role = role,
        };
}
