using System.Text.RegularExpressions;

namespace Quendo.QRV.Components.Inbox.UI;

/// <summary>A row of the news: when, the headline, the start of the story, and a button that opens it whole.</summary>
public sealed partial class NewsFeedCellView : SocialEventCellView
{
    private const int MaxStartLength = 60;
    private const float ReadWidth = 60;

    /// <summary>What a cut story leaves off before its dots: blanks, stops and commas, in the scripts of the tables.</summary>
    private static readonly char[] CutEnds = [' ', '\u00A0', '.', ',', ';', '。', '、', '，', '،', '؛'];

    private static readonly ILog Log = LogManager.GetLogger(typeof(NewsFeedCellView));

    private readonly UIStretchableButton _readBtn;

    public NewsFeedCellView(string name)
        : base(name)
    {
        _tycoonImg.Active = false;
        _readBtn = Add(
            new UIStretchableButton("Read", UIDefaults.ButtonFont, "...", Assets.BlueStretchedButton)
            {
                MinFontSize = UIDefaults.TITLE_SIZE,
            }
        );
        // The dots stand on the line's foot: raised to its middle, they sit in the middle of the button.
        _readBtn.TextAlignment = TextAlignment.BottomCenter;
        _readBtn.Click.AddListener(OnReadClick);
    }

    /// <summary>
    /// The story on one line, cut after its first 60 characters. Its lines join with a space, but after a full-width
    /// stop, which Chinese and Japanese write without one. A cut that falls after a stop, a comma or a blank drops them,
    /// so that the dots do not follow a full stop or hang after a space.
    /// </summary>
    public static string StartOf(string? text)
    {
        var line = LineBreak()
            .Replace(text ?? "", found => found.Groups["stop"].Success ? found.Groups["stop"].Value : " ")
            .Replace("\r", "", StringComparison.Ordinal);
        return line.Length > MaxStartLength ? $"{line[..MaxStartLength].TrimEnd(CutEnds)}..." : line;
    }

    public override void Update(int idx, MessageItem msg)
    {
        base.Update(idx, msg);
        _headerLbl.Text = msg.Title ?? "";
        _descriptionLbl.Text = StartOf(msg.Param1);
        PerformLayout();
    }

    public void OnReadClick()
    {
        Log.Info("Read news feed click");
        if (_message is { } msg)
        {
            var popup = new NewsFeedPopup("NewsFeedPopup");
            popup.Update(msg);
            UIHelper.PushForm(popup, animated: true);
        }
    }

    protected override void LayoutAnswers()
    {
        _readBtn.Size = new Vector2(ReadWidth.ScaleHiDpi(), _readBtn.Height);
        PlaceRight(_readBtn);
        LayoutTextsBetween(_dateTitle, _readBtn);
    }

    [GeneratedRegex(@"(?<stop>[。！？])?\n")]
    private static partial Regex LineBreak();
}
