namespace Quendo.QRV.Components.Chat.UI;

/// <summary>
/// The line where a closed chat input stood, which says that what the player typed is still there, not sent: while the
/// chat is away the input is put away, and this keeps the words in sight until it can open again.
/// </summary>
public sealed class ChatDraftNote : UIImage
{
    private const float PencilSize = 14;
    private const float Margin = 8;
    private const float Shade = 0.85f;

    private readonly UIImage _pencilImg;
    private readonly UILabel _draftLbl;

    public ChatDraftNote(string name)
        : base(name, Assets.RoundedBlackBox)
    {
        PreserveAspect = false;
        Color = Color.White.WithAlpha(Shade);
        Active = false;
        _pencilImg = Add(new UIImage("Pencil", GeneralSprite.Pencil) { Color = Colors.GoldTextColor });
        _draftLbl = Add(
            new UILabel("DraftLbl", UIDefaults.BodyFont)
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE_SMALLER,
                FontStyle = FontStyle.Italic,
                Color = UIDefaults.TEXT_COLOR,
                OverflowMode = TextOverflow.Ellipsis,
                WordWrap = false,
            }
        );
    }

    /// <summary>The note's text for what is typed, on one line; the label ends it where it no longer fits.</summary>
    public static string TextOf(string draft) =>
        Strings.Instance["CHAT_DRAFT_STR"].FormatSafe(string.Join(' ', draft.Split('\n', DraftSplit)));

    private const StringSplitOptions DraftSplit =
        StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    /// <summary>Shows the note for what is typed, or hides it when nothing is.</summary>
    public void Show(string draft)
    {
        Active = draft.Length > 0;
        if (Active)
        {
            _draftLbl.Text = TextOf(draft);
            SetNeedsLayout();
        }
    }

    protected override void Layout()
    {
        base.Layout();
        var (w, h) = (Width, Height);
        var pencil = PencilSize.ScaleHiDpi();
        var margin = Margin.ScaleHiDpi();
        var textWidth = w - pencil - 3 * margin;
        var rtl = UIDefaults.IsRTL;
        _pencilImg.SetFrame(rtl ? w - margin - pencil : margin, (h - pencil) / 2, pencil, pencil);
        _draftLbl.SetFrame(rtl ? margin : _pencilImg.Right + margin, 0, textWidth, h);
    }
}
