/*
 * Runs the whole content build on small scratch repositories and inspects what it leaves behind.
 * Each test writes source files, adds painters or sounds through a ToySource where it needs them,
 * calls Build, and then reads the built files or the exception. Build returns how many assets it
 * made, which the test of incremental builds depends on. Each test instance has its own scratch
 * repository, so nothing built in one test is seen by another.
 */
using System.Text.Json;
using Quendo.Atlases;
using Quendo.Content.Catalogue;
using Quendo.Content.Sound;
using Quendo.Content.Tests.Art.Toys;
using Quendo.Engine.Drawing;
using SkiaSharp;

namespace Quendo.Content.Tests;

public sealed class ContentBuilderTests : IDisposable
{
    /// <summary>
    /// Four units wide, while the "low" sprite is 8 by 8: the test that reads pixel (7, 0) as red
    /// also shows that a drawing is scaled to fill its rectangle.
    /// </summary>
    private const string RedSquare = """
        <svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"><rect width="4" height="4" fill="red"/></svg>
        """;

    private readonly ScratchRepository _scratch = new();

    public void Dispose() => _scratch.Dispose();

    [Fact]
    public void Sprites_lie_at_their_rectangles_counted_from_the_bottom()
    {
        WriteChestManifest();
        _scratch.Write("content/atlases/Chest/low.svg", RedSquare);

        // One sprite comes from an SVG file and the other from a painter, so both kinds of source
        // must land in the same texture.
        _scratch.Build(new ToySource(r => r.Atlas("Chest").Add("high", s => s.Fill(s.Frame(), SKColors.Blue))));

        using var texture = PackedTexture.Open(_scratch.Built("main/Chest.atlas"), "Chest");
        Assert.NotNull(texture);
        Assert.Equal(SKColors.Red, texture.GetPixel(7, 0).ToSkia());
        // "high" starts at row 24 and is 8 high, so row 31 is its last. Pixel (8, 0) below lies
        // just beyond "low" and must stay transparent.
        Assert.Equal(SKColors.Blue, texture.GetPixel(20, 31).ToSkia());
        Assert.Equal(0, texture.GetPixel(8, 0).A);
    }

    [Fact]
    public void The_manifest_lists_every_kind_of_source_under_names_that_differ_without_case()
    {
        WriteChestManifest();
        _scratch.Write("content/bundles/main/chest.svg", RedSquare);
        _scratch.Write("content/bundles/resources/fonts/Body Font.font.json", "{}");
        _scratch.Write("content/strings/fr/menu.json", "{}");

        _scratch.Build(new ToySource(r => r.Sound("pop", () => [0.25f, -0.5f])));

        using var manifest = JsonDocument.Parse(File.ReadAllText(_scratch.Built("manifest.json")));
        var assets = manifest.RootElement.GetProperty("assets").EnumerateArray();
        // Joining all values of an entry also fixes the order of its fields. The entries follow
        // the ordinal order of their file paths, which is why the font with the empty bundle name
        // comes last. "Chest" and "chest" may share a bundle because their files end differently.
        Assert.Equal(
            [
                "audio|pop|audio|audio/pop.audio.wav",
                "config|strings_fr|text|config/strings_fr.text.json",
                "main|Chest|texture|main/Chest.atlas",
                "main|chest|texture|main/chest.texture.png",
                "|Body Font|font|resources/Body Font.font.json",
            ],
            assets.Select(asset => string.Join('|', asset.EnumerateObject().Select(field => field.Value)))
        );
        Assert.Equal(-0.5, Wave.Decode(File.ReadAllBytes(_scratch.Built("audio/pop.audio.wav")))[1], precision: 3);
    }

    /// <summary>
    /// The build holds two assets, the toy picture and the config text. A file of the unrelated
    /// family Other remakes neither. A file of Toys, or of Used, which the Toys painter names in
    /// its using line, remakes the picture alone. A change in the shared Kit or to the stored
    /// fingerprints remakes both.
    /// </summary>
    [Theory]
    [InlineData("tools/Quendo.Content/Art/Other/Painter.cs", 0)]
    [InlineData("tools/Quendo.Content/Art/Toys/Painter.cs", 1)]
    [InlineData("tools/Quendo.Content/Art/Used/Prop.cs", 1)]
    [InlineData("content/bundles/config/config.text.json", 1)]
    [InlineData("tools/Quendo.Content/Kit/Sketch.cs", 2)]
    [InlineData("artifacts/content/.fingerprints", 2)]
    public void Only_what_a_change_touches_is_made_again(string changedFile, int expected)
    {
        var toy = new ToySource(r => r.Picture("main", "toy", 2, 2, s => s.Fill(s.Frame(), SKColors.Red)));
        _scratch.Write("tools/Quendo.Content/Art/Toys/Painter.cs", "using Quendo.Content.Art.Used;");
        _scratch.Write("content/bundles/config/config.text.json", "{}");
        _scratch.Build(toy);

        _scratch.Write(changedFile, "[]");

        Assert.Equal(expected, _scratch.Build(toy));
        // A further build with nothing changed must make nothing, which shows that the new
        // fingerprints were stored.
        Assert.Equal(0, _scratch.Build(toy));
    }

    [Fact]
    public void An_asset_whose_source_is_gone_is_removed()
    {
        var source = _scratch.Write("content/bundles/main/old.svg", RedSquare);
        _scratch.Build();

        // The first build has to come before this, or there would be no output for the second one
        // to clear away.
        File.Delete(source);
        _scratch.Build();

        Assert.False(File.Exists(_scratch.Built("main/old.texture.png")));
    }

    [Fact]
    public void Strings_are_merged_and_a_key_in_two_files_fails_the_build()
    {
        _scratch.Write("content/strings/en/city.json", """{ "CITY_STR": "City" }""");
        _scratch.Write("content/strings/en/menu.json", """{ "MENU_STR": "Menu" }""");
        _scratch.Build();
        var table = File.ReadAllText(_scratch.Built("config/strings.text.json"));
        // The values follow the order of the file names, city before menu.
        Assert.Equal(["City", "Menu"], JsonSerializer.Deserialize<Dictionary<string, string>>(table)?.Values);

        _scratch.Write("content/strings/en/store.json", """{ "CITY_STR": "Town" }""");

        // The message names store.json as the offender and city.json as the file that already
        // holds the key.
        var failure = Assert.Throws<AggregateException>(() => _scratch.Build());
        Assert.Contains("store.json: \"CITY_STR\" is already in city.json", failure.Message);
    }

    [Fact]
    public void A_painter_that_fails_or_has_no_key_is_named_with_its_picture()
    {
        WriteChestManifest();
        // This text cannot be read as path data, so the painter is registered without trouble and
        // fails only when it is run.
        var broken = new ToySource(r => r.Atlas("Chest").Add("low", s => s.Fill("not a path", SKColors.Red)));
        var stray = new ToySource(r => r.Atlas("Chest").Add("lost", _ => { }));

        Assert.Contains(
            "ToySource: cannot paint \"low\"",
            Assert.ThrowsAny<Exception>(() => _scratch.Build(broken)).Message
        );
        Assert.Contains("\"Chest/lost\"", Assert.Throws<ContentException>(() => _scratch.Build(stray)).Message);
        // Missing sprites are found from what is registered, without painting: the broken painter
        // still counts as a source for "low", so only "high" is reported.
        Assert.Equal(["Chest/high"], new ContentCatalogue(_scratch.Repository, [broken]).MissingSprites());
    }

    /// <summary>
    /// Tests rely on these numbers: two 8 by 8 sprites that do not touch, in a texture of 32 by 32.
    /// </summary>
    private void WriteChestManifest() =>
        _scratch.Write(
            "content/atlases/Chest.json",
            """{ "bundle": "main", "size": [32, 32], "sprites": { "low": [0, 0, 8, 8], "high": [20, 24, 8, 8] } }"""
        );
}
