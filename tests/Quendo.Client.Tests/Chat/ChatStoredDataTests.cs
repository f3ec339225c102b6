/*
 * Checks that the chat's data files survive a save and a load, and that unreadable content is
 * moved out of the way instead of raising an error.
 */
using Quendo.QRV.Components.Chat;

namespace Quendo.Client.Tests.Chat;

/// <summary>The chat's own small files, such as the roster's last activity, as a crash or a full disk leaves them.</summary>
public sealed class ChatStoredDataTests : EngineTest
{
    [Theory]
    [InlineData("")]
    [InlineData("{\"me\":{\"friend\":\"17000")]
    [InlineData("\0\0\0\0\0\0")]
    [InlineData("\u00e8\u0001garbage")]
    public void A_damaged_file_reads_as_none_and_is_set_aside_without_an_error(string content)
    {
        var path = Path.Combine(Folder, "cht_roster.json");
        File.WriteAllText(path, content);

        // Loading does the moving as well: it returns null and renames the file with a ".damaged"
        // ending, its content unchanged, so the next save starts with a free path.
        Assert.Null(ChatUtils.LoadDataSafe(path));

        Assert.False(File.Exists(path));
        Assert.Equal(content, File.ReadAllText(path + ".damaged"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_saved_file_reads_back()
    {
        var path = Path.Combine(Folder, "cht_roster.json");
        ChatUtils.SaveDataSafe(
            JsonObject.Create(new Dictionary<string, string> { ["friend"] = "1700000000000" }),
            path
        );

        // If the load failed, the null would reach the comparison and fail the test there.
        Assert.Equal("1700000000000", ChatUtils.LoadDataSafe(path)?.GetString("friend"));
    }
}
