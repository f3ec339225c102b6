/*
 * Checks the event argument classes by themselves: what their constructors reject, how IsMe
 * follows the current tycoon, and what an invoked event writes to the log. Tests build the events
 * directly instead of going through a page. The last two also rely on state the base class
 * provides, Context and LogLines.
 */
namespace Quendo.Client.Tests.Events;

public sealed class EventTests : GameTest
{
    private static readonly Item Boots = new() { Id = 7 };

    [Fact]
    public void Bad_arguments_fail_in_the_raiser_under_their_own_name()
    {
        (string Name, Func<object> Create)[] cases =
        [
            ("tycoonId", () => new ShowFacilityEventArgs("", FacilityType.TACTICS)),
            ("tycoonId", () => new ShowInboxEventArgs("")),
            ("amount", () => new SellItemEventArgs(Boots, 0)),
            ("defendUnits", () => new UpdateDefendUnitsEventArgs(FacilityType.PRISON, -1)),
            ("alerts", () => new ReceivedAlertsEventArgs([])),
            ("Must pass syndicate", () => new ComparePlayersEventArgs(null!, PlayerCompareContext.Syndicate)),
            ("player", () => new ComparePlayersEventArgs(null!, PlayerCompareContext.Tactics)),
        ];

        // ThrowsAny also accepts subclasses of ArgumentException. The expected text is compared
        // with ParamName even for "Must pass syndicate", not with the message.
        Assert.All(
            cases,
            entry => Assert.Equal(entry.Name, Assert.ThrowsAny<ArgumentException>(entry.Create).ParamName)
        );
    }

    [Fact]
    public void An_event_is_about_me_only_while_i_am_that_tycoon()
    {
        var show = new ShowFacilityEventArgs("ab", FacilityType.TACTICS);

        Context.TycoonData.Me = new TycoonData { Tycoon = new Tycoon { Id = "AB" } };
        Assert.False(show.IsMe);

        // The same event object now answers differently, so IsMe is worked out when read, not
        // stored at construction. "AB" did not match "ab": case counts.
        Context.TycoonData.Me = new TycoonData { Tycoon = new Tycoon { Id = "ab" } };
        Assert.EndsWith(
            "TycoonId: ab, IsMe: True, Facility: TACTICS, Param: Null, DeleteCache: False",
            show.ToString()
        );
    }

    [Fact]
    public void Secrets_stay_out_of_the_log()
    {
        Context.Invoke(this, new ClaimVoucherEventArgs("SECRET"));
        Context.Invoke(this, new RegistrationTokenReceivedEventArgs("SECRET"));
        Context.Invoke(this, new DeeplinkDataReceivedEventArgs("game://open?voucher=SECRET"));
        // Without a question mark the voucher is not in the query, so hiding only query values
        // would let it through.
        Context.Invoke(this, new DeeplinkDataReceivedEventArgs("game://voucher=SECRET"));

        // Guards the next assertion, which would also pass if nothing had been logged.
        Assert.Contains(LogLines, line => line.Contains(nameof(ClaimVoucherEventArgs)));
        Assert.DoesNotContain(LogLines, line => line.Contains("SECRET"));
    }
}
