/*
 * Builds a tile's content as a stack of rows and lays them out. The Add methods, called by the
 * constructors, put each view into _container and append a Row, so the order of the calls is the
 * order on the tile. Layout then gives every text its fixed height and the picture whatever is
 * left.
 */
namespace Quendo.QRV.Components.Game.UI;

public sealed partial class CityNavigationButton
{
    private const float CaptionLineHeight = 9.5f;
    private const float NoteLineHeight = 9;
    private const float CountdownHeight = 10.5f;
    private const float PictureMargin = 1.5f;

    private static readonly Padding Inset = new(6, 5, 6, 7);

    /// <summary>From the top down. Exactly one is not a text, and it gets the height that the texts leave.</summary>
    private readonly List<Row> _rows = [];

    /// <summary>
    /// The first caption added. GetPrefferedWidth measures only this one, so notes, countdowns and
    /// a second caption do not widen the tile.
    /// </summary>
    private UILabel? _caption;

    protected override void Layout()
    {
        var inset = Inset.ScaleHiDpi();
        _container.SetFrame(inset.Left, inset.Bottom, Width - inset.Horizontal, Height - inset.Vertical);
        // With a container 60 high, a caption of 9.5 and a note of 9, the picture has 41.5 to
        // itself. Uncapped it uses 41.5 - 3 = 38.5; capped at 20 it is centred with 10.75 above
        // and below.
        var spare = _container.Height - _rows.Where(row => row.View is UILabel).Sum(row => row.Height);
        var top = _container.Height;
        foreach (var (view, height) in _rows)
        {
            var isText = view is UILabel;
            var room = isText ? height : spare;
            var used = isText ? height : Math.Min(height, room - (2 * PictureMargin.ScaleHiDpi()));
            // Frames are measured from the bottom, so the stack starts at the container's height
            // and works down.
            top -= room;
            view.SetFrame(0, top + ((room - used) / 2), _container.Width, used);
        }

        base.Layout();
    }

    private void AddIcon(LocalAsset asset)
    {
        var icon = new UIImage("Icon", asset);
        icon.SetPivot(0.5f, 0.5f);
        AddPicture(icon);
    }

    private void AddPicture(UIView picture, float mostHeight = float.PositiveInfinity) =>
        _rows.Add(new Row(_container.Add(picture), mostHeight.ScaleHiDpi()));

    private void AddValueBox(LocalAsset icon, string value, float height)
    {
        TextBox = new UITextBox("IconLbl", icon)
        {
            Text = value,
            Color = UIDefaults.TEXT_COLOR,
            BackgroundColor32 = (0, 0, 0, 128),
            MaxTextSize = UIDefaults.TEXT_SIZE2,
            TextPadding = new Padding(0, 0, 3, 0).ScaleHiDpi(),
        };
        // Added as a picture, so the box takes the spare room and the height is only its upper
        // limit.
        AddPicture(TextBox, height);
    }

    private void AddCaption(string text, string name = "Text")
    {
        var caption = new UILabel(name, UIDefaults.HeaderFont, text.ToUpper(CultureInfo.CurrentCulture));
        caption.SetOutline(Colors.BlackColor);
        _caption ??= caption;
        AddText(caption, UIDefaults.TEXT_SIZE_TINY, CaptionLineHeight);
    }

    private void AddNote(string name, string text)
    {
        var note = new UILabel(name, UIDefaults.BodyFont, text) { FontStyle = FontStyle.Bold };
        note.SetShadow(Colors.BlackColor);
        AddText(note, UIDefaults.TEXT_SIZE_TINYER, NoteLineHeight);
    }

    private void AddCountdown(long endTime)
    {
        TickingLabel = new UITickingLabel("Timer", UIDefaults.BodyFont)
        {
            EndTime = endTime,
            FontStyle = FontStyle.Bold,
        };
        TickingLabel.SetOutline(Colors.BlackColor);
        AddText(TickingLabel, UIDefaults.TEXT_SIZE_TINY, CountdownHeight);
    }

    private void AddText(UILabel label, float largestSize, float lineHeight)
    {
        (label.BestFit, label.WordWrap, label.FontSize) = (true, false, largestSize);
        // With word wrap off, only explicit breaks make lines: a caption with one break gets 2 *
        // 9.5 = 19. The count is taken once, so a later text with more breaks gets no more room.
        var lines = 1 + label.Text.Count(letter => letter == '\n');
        _rows.Add(new Row(_container.Add(label), lines * lineHeight.ScaleHiDpi()));
    }

    /// <param name="Height">A text's height, or the most that a picture takes.</param>
    private readonly record struct Row(UIView View, float Height);
}
