namespace Quendo.QRV.UI;

/// <summary>A white tooltip with a text, and optionally a title above it and a countdown below it.</summary>
public class GeneralInfoPopup : BalloonPopup
{
    private const float Margin = 11;
    private const float Gap = 5;

    private readonly UILabel _titleLbl;
    private readonly UILabel _textLbl;
    private TickingTitleView? _countdown;

    protected override bool ClosesOnItsOwnTap => true;

    /// <param name="width">In pixels. The height follows the text.</param>
    public GeneralInfoPopup(string name, float width, string text)
        : base(name, Assets.WhiteBalloonPopup, dismissOnClick: true)
    {
        Size = new Vector2(width, 0);
        _titleLbl = Add(new UILabel("Title", UIDefaults.HeaderFont) { Color = Colors.RedColor });
        _textLbl = Add(
            new UILabel("Text", UIDefaults.BodyFont, text)
            {
                Color = Colors.BlackColor,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
            }
        );
        OnReady(forceWait: true, CloseOtherTips);
    }

    public string Title
    {
        get => _titleLbl.Text;
        set
        {
            _titleLbl.Text = value;
            SetNeedsLayout();
        }
    }

    /// <summary>Server time to count down to; 0 for no countdown.</summary>
    public long EndTime
    {
        get;
        set
        {
            field = value;
            if (value > 0)
            {
                _countdown ??= Add(new TickingTitleView("Countdown", GeneralSprite.Timer, true));
                _countdown.Update(value);
            }

            _countdown?.Active = value > 0;
            SetNeedsLayout();
        }
    }

    /// <summary>Shows one tip at a time: a tap that opens another tip would otherwise leave this one under it.</summary>
    private void CloseOtherTips()
    {
        foreach (var tip in Context.ScreenManager.Forms.OfType<GeneralInfoPopup>().Where(tip => tip != this).ToList())
        {
            UIHelper.DismissFormOnClickOnce(tip, animated: true);
        }
    }

    protected override void Layout()
    {
        var (margin, gap) = (Margin.ScaleHiDpi(), Gap.ScaleHiDpi());
        var y = margin;
        if (_countdown is { Active: true })
        {
            _countdown.Size = new Vector2(110, 22).ScaleHiDpi();
            _countdown.CenterAcross(Width, y);
            y = _countdown.Top + gap;
        }

        foreach (var label in new[] { _textLbl, _titleLbl }.Where(label => label.Text.Length > 0))
        {
            label.FitHeight(Width - (2 * margin));
            label.CenterAcross(Width, y);
            y = label.Top + gap;
        }

        Size = new Vector2(Width, y - gap + margin);
        base.Layout();
    }
}
