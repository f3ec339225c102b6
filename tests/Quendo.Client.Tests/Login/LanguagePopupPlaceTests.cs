using Quendo.QRV.Components.Login.UI;
using Quendo.QRV.Components.Preferences.UI;

namespace Quendo.Client.Tests.Login;

public sealed class LanguagePopupPlaceTests : LoginTest
{
    public static TheoryData<string> Codes() => [.. Languages.LanguageAssets.Select(language => language.LangCode)];

    /// <summary>
    /// The title's language button names the language as it writes itself, from "עברית" to "Bahasa Indonesia", at
    /// the top right beside the settings; the popup that it opens stands whole on the screen, with its close button
    /// off the name and, unless the name is too wide for the popup to stand beside both, off the settings.
    /// </summary>
    [Theory]
    [MemberData(nameof(Codes))]
    public void The_language_popup_s_close_button_leaves_the_title_s_language_and_settings_in_sight(string code)
    {
        PlayerPrefsUtil.LanguageCode = code;
        var form = new LoginForm("Another", appInitialized: true);
        UIHelper.PushFormUnsafe(form, animated: false);
        Run(1);
        var language = form.Children.Single(child => child.Name == "LanguageBtn");
        var settings = form.Children.Single(child => child.Name == "Settings").Transform.WorldRect;

        Click(language.SceneObject);
        RunUntil(() => TopForm is LanguagesPopup { Alpha: 1 });

        var popup = Assert.IsType<LanguagesPopup>(TopForm);
        var close = popup.CloseButton.Transform.WorldRect;
        Assert.False(close.Overlaps(language.Transform.WorldRect), $"{close} over {language.Transform.WorldRect}");
        var screen = popup.ScreenOverlay.Transform.WorldRect;
        var overhang = close.XMax - popup.Transform.WorldRect.XMax;
        var roomForBoth = settings.XMin - screen.XMin > popup.Transform.WorldRect.Width + overhang + (close.Width / 4);
        Assert.True(!close.Overlaps(settings) || !roomForBoth, $"{close} over {settings}");
        Assert.True(
            screen.Contains(popup.Transform.WorldRect.Min)
                && screen.Contains(popup.Transform.WorldRect.Max - Vector2.One),
            $"{popup.Transform.WorldRect} off {screen}"
        );
    }

    /// <summary>
    /// Every language's name ends as far from the box of the option beside it as its own box stands from it, the widest
    /// ("Bahasa Indonesia") shrinking rather than run up to the next box.
    /// </summary>
    [Theory]
    [InlineData("fr")]
    [InlineData("en")]
    public void Every_language_s_name_keeps_clear_of_the_box_beside_it(string code)
    {
        PlayerPrefsUtil.LanguageCode = code;
        var form = new LoginForm("Another", appInitialized: true);
        UIHelper.PushFormUnsafe(form, animated: false);
        Run(1);
        Click(form.Children.Single(child => child.Name == "LanguageBtn").SceneObject);
        RunUntil(() => TopForm is LanguagesPopup { Alpha: 1 });

        var options = Inside<UICheckbox>(Assert.IsType<LanguagesPopup>(TopForm)).ToList();
        Assert.Equal(Languages.Available.Count(), options.Count);
        var pairs = options
            .GroupBy(option => Math.Round(option.Bottom))
            .SelectMany(row => row.OrderBy(option => option.Left).Zip(row.OrderBy(option => option.Left).Skip(1)))
            .ToList();
        Assert.NotEmpty(pairs);
        Assert.All(
            pairs,
            pair =>
            {
                var (name, next) = pair;
                var text = name.TextObj.TextObj;
                var ink = Assert.NotNull(text.InkBounds);
                var inkRight = name.Left + name.TextObj.Left + (ink.XMax - text.Transform.Rect.XMin);
                var gap = name.CheckboxPadding.Right;
                Assert.True(
                    inkRight + gap <= next.Left + 0.5f,
                    $"{name.Text} ends {next.Left - inkRight:0.#} px before {next.Text}'s box, less than its own {gap:0.#}"
                );
            }
        );
    }

    private static IEnumerable<T> Inside<T>(UIView view) =>
        view.Children.OfType<T>().Concat(view.Children.SelectMany(Inside<T>));
}
