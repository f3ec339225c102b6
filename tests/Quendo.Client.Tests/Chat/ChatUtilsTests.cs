/*
 * Covers the chat's pure text helpers: taking a tycoon id out of an address or user name, cutting
 * long message bodies, and deriving a resource name for a device.
 */
using Quendo.QRV.Components.Chat;

namespace Quendo.Client.Tests.Chat;

public sealed class ChatUtilsTests
{
    /// <summary>
    /// The domain must match as a whole, so a longer host that merely begins with "localhost" gives
    /// an empty id. A resource after the slash is ignored.
    /// </summary>
    [Theory]
    [InlineData("vevareru_77@localhost", "77")]
    [InlineData("vevareru_77@localhost/3f2a-device", "77")]
    [InlineData("vevareru_77@other.example", "")]
    [InlineData("vevareru_77@localhost.other.example", "")]
    [InlineData("vevareru_7x@localhost", "")]
    [InlineData("someone_77@localhost", "")]
    [InlineData("", "")]
    public void Only_an_address_of_this_chat_domain_names_a_tycoon(string jid, string tycoonId) =>
        Assert.Equal(tycoonId, ChatUtils.JidToTycoonId(jid));

    [Theory]
    [InlineData("vevareru_77", "77")]
    [InlineData("vevareru_77a", "")]
    [InlineData("other_77", "")]
    [InlineData("", "")]
    public void A_user_name_gives_its_digits(string username, string tycoonId) =>
        Assert.Equal(tycoonId, ChatUtils.UsernameToTycoonId(username));

    /// <summary>
    /// Lengths count UTF-16 units, and the emoji takes two. At 499 it fills units 499 and 500,
    /// across the limit of 500, so 499 units are kept. At 498 it ends exactly at the limit and
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(500, 0, 500, false)]
    [InlineData(501, 0, 500, true)]
    [InlineData(60_000, 0, 500, true)]
    // A pair that the limit would split is left out whole.
    [InlineData(600, 499, 499, true)]
    [InlineData(600, 498, 500, true)]
    public void A_received_body_longer_than_the_input_takes_is_cut_to_it_and_marked(
        int length,
        int pairAt,
        int kept,
        bool isCut
    )
    {
        // Two letters make way for the pair, so the length stays as given.
        var body = new string('a', length).Remove(pairAt, 2).Insert(pairAt, "\U0001F600");

        var shown = ChatUtils.ReceivedBody(body);

        // A cut body carries one extra character, the ellipsis, which is dropped before comparing.
        Assert.Equal(body[..kept], isCut ? shown[..^1] : shown);
        Assert.Equal(isCut, shown.EndsWith('\u2026'));
    }

    [Fact]
    public void The_chat_resource_keeps_to_its_device_and_tells_nothing_of_the_device_id()
    {
        const string deviceId = "4f1c2b9e-77aa-4d01-9b3e-0c5d6e7f8a90";
        byte[] key = [.. Enumerable.Range(1, 32).Select(i => (byte)i)];
        byte[] otherKey = [.. Enumerable.Range(2, 32).Select(i => (byte)i)];

        // The name depends on both the device id and the key, and is repeatable for the same two.
        var resource = ChatUtils.CreateResource(deviceId, key);

        Assert.Equal(resource, ChatUtils.CreateResource(deviceId, key));
        Assert.NotEqual(resource, ChatUtils.CreateResource(deviceId, otherKey));
        Assert.NotEqual(resource, ChatUtils.CreateResource(deviceId + "0", key));
        Assert.Matches("^kd[0-9a-f]{24}$", resource);
        foreach (var piece in deviceId.Split('-'))
        {
            Assert.DoesNotContain(piece, resource, StringComparison.OrdinalIgnoreCase);
        }
    }
}
