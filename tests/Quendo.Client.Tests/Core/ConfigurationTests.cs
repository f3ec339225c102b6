/*
 * Checks the shipped configuration and texts for completeness, and the parser and language loader
 * for how they treat bad input. The first test loads the real files and compares them with the
 * enums, the string table and the sprite tables. The hint tests feed ParseHints small JSON pieces
 * instead. The language test depends on order, since a second load must begin while the first is
 * still under way.
 */
using Quendo.QRV.Configuration;
using Quendo.QRV.Configuration.Enums;

namespace Quendo.Client.Tests.Core;

public sealed class ConfigurationTests : GameTest
{
    [Fact]
    public void The_shipped_configuration_has_every_tooltip_with_its_texts_and_pictures()
    {
        LoadStrings();
        LoadConfig();
        var config = ConfigManager.Instance;
        var assets = config.AssetTooltipsConfig.Values;
        // Optional texts may be null here, and OfType<string> drops them before the check below.
        string?[] keys =
        [
            .. config.FacilitiesTooltipsConfig.Values.SelectMany(tip =>
                new[] { tip.Text, tip.TextV2, tip.Subtext, tip.SubtextV2 }
            ),
            .. config.BoosterTooltipsConfig.Values.SelectMany(tip => new[] { tip.Title, tip.Subtitle, tip.Effect }),
            .. assets.SelectMany(tip =>
                new[] { tip.Title, tip.Subtitle, tip.Subtext, tip.ButtonText }.Concat(tip.Bullets)
            ),
        ];

        // Comparing the sorted keys with all enum values catches a missing tooltip as well as an
        // extra one.
        Assert.Equal(Enum.GetValues<FacilityType>(), config.FacilitiesTooltipsConfig.Keys.Order());
        Assert.Equal(Enum.GetValues<GameAsset>(), config.AssetTooltipsConfig.Keys.Order());
        Assert.Equal(Enum.GetValues<BoosterType>(), config.BoosterTooltipsConfig.Keys.Order());
        // The string table answers an unknown key with the key itself, so getting the key back
        // means that the text is missing.
        Assert.All(keys.OfType<string>(), key => Assert.NotEqual(key, Strings.Instance[key]));
        Assert.All(
            assets.Select(tip => tip.IconAssetKey).OfType<string>(),
            key => Assert.True(GeneralSprite.ContainsKey(key))
        );
        Assert.All(
            config.AdAgencyPlaceholders.Values,
            sponsor => Assert.True(AdAgencySprite.ContainsKey(sponsor.IconKey))
        );
    }

    [Fact]
    public void A_hint_ignores_letter_case_and_forgives_unknown_looks()
    {
        var hint = ParseHints(
            """
            {"type":"show_tip","target":"facility","targetFacility":"Prison","popup":"banner","pointerPadding":"1.5 -2",
             "popupMargin":"1 2 3 4","characterMargin":"1 x"}
            """
        )[ActionTrackingType.SHOW_TIP];

        // "Prison" matches PRISON despite its case, the unknown popup "banner" becomes BALLOON,
        // and the unreadable margin "1 x" becomes Padding.Empty.
        Assert.Equal(FacilityType.PRISON, hint.TargetFacility);
        Assert.Equal(ActionTrackingPopupType.BALLOON, hint.PopupType);
        Assert.Equal(new Vector2(1.5f, -2), hint.PointerPadding);
        Assert.Equal((new Padding(1, 2, 3, 4), Padding.Empty), (hint.PopupMargin, hint.CharacterMargin));
    }

    /// <summary>
    /// Unlike an unknown look, an unknown type, an unknown target or a second hint of the same type
    /// is refused with an exception.
    /// </summary>
    [Theory]
    [InlineData("""{"type":"NO_SUCH_HINT"}""")]
    [InlineData("""{"type":"SHOW_TIP","target":"Nowhere"}""")]
    [InlineData("""{"type":"SHOW_TIP"},{"type":"SHOW_TIP"}""")]
    public void A_bad_hint_fails_the_file(string hints) => Assert.Throws<ArgumentException>(() => ParseHints(hints));

    [Fact]
    public void An_overtaken_language_is_dropped_and_a_failed_one_keeps_the_texts()
    {
        LoadStrings();
        var text = Strings.Instance["TOOLTIP_BUDGET_TITLE_STR"];
        var overtakenReported = false;
        // Nothing waits for "fr", so the "de" load on the next statement overtakes it, and its
        // callback must not run even though its file exists.
        Strings.Instance.LoadLanguageAsync("fr", ConfigManager.ConfigFile, _ => overtakenReported = true);

        Assert.False(
            Await<bool>(done => Strings.Instance.LoadLanguageAsync("de", new LocalAsset("missing", "config"), done))
        );
        // Gives a late "fr" callback some frames in which to show itself before the asserts.
        Step(5);

        Assert.False(overtakenReported);
        Assert.Equal("en", Strings.Instance.CurrentLangCode);
        Assert.Equal(text, Strings.Instance["TOOLTIP_BUDGET_TITLE_STR"]);
        Assert.Equal("NO_SUCH_STR", Strings.Instance["NO_SUCH_STR"]);
    }

    /// <summary>
    /// The hints are placed inside a JSON array, so a caller may pass several separated by commas.
    /// With $$ only double braces interpolate, which leaves the single braces as plain JSON.
    /// </summary>
    private static IReadOnlyDictionary<
        ActionTrackingType,
        QRV.Configuration.Objects.ActionTrackingAlertConfig
    > ParseHints(string hints) =>
        ConfigParser
            .ParseConfig(JsonObject.Deserialize($$"""{"assetsTooltips":{},"actionTrackingAlerts":[{{hints}}]}""")!)!
            .ActionTrackingAlertsConfig;
}
