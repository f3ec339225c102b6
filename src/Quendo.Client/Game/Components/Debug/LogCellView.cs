/*
 * Shows one log line as text over a background that fills the cell and tells by its colour what
 * kind of line it is. Update loads a new or reused cell with its line, parity and selection, and
 * ends in SetSelected, which picks the colour; a change of the toggle reaches the same choice
 * through ToggleSelected. The colour is worked out afresh from the stored text and parity, so a
 * deselected cell gets its severity or stripe colour back without another Update.
 */
namespace Quendo.QRV.Components.Debug;

/// <summary>One line of the log viewer, coloured by its parity, its severity, or its selection.</summary>
public sealed class LogCellView : UIView
{
    public static readonly Color SELECTED_COLOR = new(0.44f, 0.5f, 0.56f, 0.95f);
    public static readonly Color COLOR1 = new(0.5f, 0.5f, 0.5f, 0.5f);
    public static readonly Color COLOR2 = new(0.77f, 0.77f, 0.77f, 0.5f);
    public static readonly Color ERROR_COLOR = new(0.9f, 0.27f, 0.23f, 0.95f);
    public static readonly Color WARN_COLOR = new(0.81f, 0.67f, 0.23f, 0.9f);

    private readonly UIImage _backgroundImg;
    private readonly UILabel _textLbl;
    private readonly GlobalStateToggle _toggle;
    private int _color;

    public LogCellView(string name)
        : base(name)
    {
        _backgroundImg = Add(new UIImage("Background", Assets.WhiteBox) { PreserveAspect = false });
        _textLbl = Add(
            new UILabel("Text", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.TopLeft,
                FontSize = UIDefaults.TEXT_SIZE_EXTRA_TINY,
            }
        );
        _toggle = SceneObject.AddComponent<GlobalStateToggle>();
        _toggle.ValueChanged.AddListener(ToggleSelected);
    }

    public string Text => _textLbl.Text;

    public Color BackgroundColor => _backgroundImg.Color;

    public void Update(string line, bool isSelected, int color)
    {
        // The parity and the text are stored before SetSelected runs, because it reads both; in
        // the other order a reused cell would be coloured by its former line.
        _color = color;
        _textLbl.Text = line;
        // Set silently, so the listener does not run here. The direct call below colours the cell
        // even when the toggle already had this value.
        _toggle.SetIsOnWithoutNotify(isSelected);
        SetSelected(isSelected);
    }

    public void ToggleSelected(bool selected) => SetSelected(selected);

    /// <summary>
    /// The first match wins: selection covers severity, and severity covers the stripe. An
    /// unselected line that holds both "[WARN]" and "[ERROR]" gets ERROR_COLOR. The marks are
    /// matched by exact case anywhere in the line, and a parity other than 1 gives COLOR1.
    /// </summary>
    public void SetSelected(bool selected) =>
        _backgroundImg.Color =
            selected ? SELECTED_COLOR
            : Text.Contains("[ERROR]", StringComparison.Ordinal) ? ERROR_COLOR
            : Text.Contains("[WARN]", StringComparison.Ordinal) ? WARN_COLOR
            : _color == 1 ? COLOR2
            : COLOR1;

    protected override void Layout()
    {
        _backgroundImg.SetFrame(0, 0, Width, Height);
        // Half the inset goes to each side: with an inset of 10 the text starts at 5 and is 10
        // narrower than the cell.
        var inset = 5.ScaleHiDpi();
        _textLbl.SetFrame(inset / 2, -1, Width - inset, Height);
    }
}
