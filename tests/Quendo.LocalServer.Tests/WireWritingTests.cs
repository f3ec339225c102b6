/*
 * Checks that translating finished English JSON gives the same bytes as writing the reply in the
 * language, over a reply that mixes numbers, enums as values and keys, null, markup, escapes,
 * nested JSON and a lazy sequence.
 */
using System.Text;
using System.Text.Json;

namespace Quendo.LocalServer.Tests;

/// <summary>A reply written in English under the world's lock and translated after it, against one written translated.</summary>
public sealed class WireWritingTests
{
    [Fact]
    public void A_reply_translated_from_its_english_json_is_the_reply_written_in_the_language()
    {
        var texts = ServerTexts.Load(null)["de"];
        var reply = WireObject.Wrap(
            "tymsg",
            new WireObject
            {
                ["btm"] = 1_736_942_400_000,
                ["rate"] = 2.5,
                ["ok"] = true,
                ["tp"] = FacilityType.Budget,
                ["gone"] = null,
                ["msg"] = "<b>Money:</b> 7,200",
                ["lines"] = new[] { "Money", "a \"quoted\" <tag> & ü" },
                ["byType"] = new Dictionary<FacilityType, object> { [FacilityType.Museum] = "Money" },
                ["kept"] = JsonElement.Parse("""{"nm":"Money","n":[1,2.75,null,false]}"""),
                ["lazy"] = Enumerable.Range(1, 3).Select(n => new WireObject { ["n"] = n, ["nm"] = "Gold" }),
            }
        );

        var translated = WireWriting.Translate(reply.ToUtf8(), texts);

        Assert.Equal(Encoding.UTF8.GetString(reply.ToUtf8(texts)), Encoding.UTF8.GetString(translated));
        // The equality would also hold if neither way translated anything, so one German word must
        // be there.
        Assert.Contains("Geld", Encoding.UTF8.GetString(translated));
    }
}
