using Quendo.QRV.Components.Chat;

namespace Quendo.Client.Tests.Chat;

public sealed class ChatUtilsTests
{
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
}
