/*
 * Draws a label for each script and each font style on a gallery stage, then takes one picture of
 * them all; the local AddRow places a label below the last and returns it for further styling.
 */
namespace Quendo.Journeys.Galleries;

public static class TextGallery
{
    private static readonly string[] Scripts =
    [
        "Kick-off at 20:45, and the referee is paid",
        "Матч начнётся в 20:45, судья уже куплен",
        "比赛于 20:45 开始，裁判已被收买",
        "המשחק נגד Harbour City מתחיל ב-20:45",
        "تبدأ المباراة ضد Harbour City في 20:45",
    ];

    [Journey]
    public static void Scripts_and_fonts(GameDriver game)
    {
        var stage = game.StartGallery();
        var row = 0;
        foreach (var text in Scripts)
        {
            AddRow(UIDefaults.BodyFont, text);
        }

        AddRow(UIDefaults.HeaderFont, "A header with a shadow").SetShadow(Colors.TextShadowColor, 1);
        AddRow(UIDefaults.BodyFont, "Body text with a strong outline")
            .SetOutline(Colors.BlackColor, strongOutline: true);
        AddRow(UIDefaults.NumberFont, "1,234,567.89K");
        AddRow(UIDefaults.ScoreboardFont, "3-1 90:00").Color = Colors.YellowColor;
        game.Screenshot("gallery-text");

        UILabel AddRow(FontAsset? font, string text)
        {
            // The parameter is nullable, so a missing font fails the journey here, before its
            // label is made.
            Assert.NotNull(font);
            var label = stage.Add(new UILabel("Sample", font, text) { FontSize = UIDefaults.TITLE3_SIZE });
            // The counter rises before use: the first row subtracts 76 from the stage's height,
            // the ninth 684, and 64-high labels leave gaps of 12.
            label.SetFrame(0, stage.Height - (++row * 76), stage.Width, 64);
            return label;
        }
    }
}
