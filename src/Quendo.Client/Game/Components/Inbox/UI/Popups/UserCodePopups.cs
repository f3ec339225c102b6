namespace Quendo.QRV.Components.Inbox.UI;

/// <summary>The parts that the popups which take or show a code have in common.</summary>
internal static class UserCodePopups
{
    private const float CodeGap = 2;

    /// <summary>A text button that shows a spinner in place of its text while its request runs.</summary>
    public static UIStretchableButton CreateSpinnerButton(string name, string key) =>
        new(name, UIDefaults.ButtonFont, Strings.Instance[key], Assets.BlueStretchedButton)
        {
            OverrideCustomView = new SpinnerView("Spinner") { Active = false },
        };

    public static UIButton CreateClearButton()
    {
        var button = new UIButton("ClearBtn", GeneralSprite.XMark, Assets.RedSmallButton)
        {
            IconColor = UIDefaults.TEXT_COLOR,
            Active = false,
        };
        var padding = button.Padding;
        button.Padding = padding with { Top = 4.ScaleHiDpi(), Bottom = 4.ScaleHiDpi() };
        return button;
    }

    /// <summary>
    /// Looks up a typed code, its button spinning until the answer comes; a code that cannot be a tycoon's is refused at
    /// once with an error under the given title.
    /// </summary>
    public static void LookUpCode(
        IUserCodeInputPopup popup,
        UIStretchableButton sendButton,
        string code,
        Action<IUserCodeInputPopup, string> onGetTycoonByCode,
        string invalidTitleKey
    )
    {
        if (CommonUtils.IsValidTycoonId(code))
        {
            sendButton.Enabled = false;
            sendButton.ToggleOverrideViewActive(true);
            onGetTycoonByCode(popup, code);
        }
        else
        {
            UIErrorHelper.ShowErrorPopup(
                Strings.Instance[invalidTitleKey],
                Strings.Instance["ERROR_RSLV_INVALID_REFERRAL_CODE_STR"]
            );
        }
    }

    public static void SizeSpinner(UIStretchableButton button, float share)
    {
        if (button.OverrideCustomView is { } spinner)
        {
            spinner.Size = new Vector2(share * button.Height);
        }
    }

    /// <summary>Stacks a code under its title, their right edge a gap left of the copy button, centred on it.</summary>
    public static void LayoutOwnCode(UILabel title, UILabel code, UIView copyButton, float width, float gap)
    {
        title.Size = new Vector2(width, title.GetPreferredHeight(new Vector2(width, 0)).Y);
        code.Size = new Vector2(width, code.GetPreferredHeight(new Vector2(width, 0)).Y);
        var block = title.Height + CodeGap.ScaleHiDpi() + code.Height;
        var bottom = copyButton.Bottom + ((copyButton.Height - block) / 2);
        var left = copyButton.Left - gap - width;
        code.LocalPosition = new Vector2(left, bottom);
        title.LocalPosition = new Vector2(left, code.Top + CodeGap.ScaleHiDpi());
    }
}
