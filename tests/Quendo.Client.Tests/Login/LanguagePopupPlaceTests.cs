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
}
