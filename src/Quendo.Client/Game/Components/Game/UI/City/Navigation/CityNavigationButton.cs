/*
 * Shows one entry of the navigation bar as a button with an icon, value box, emblem summary or
 * police view among its texts. Every public constructor leads to the private one that takes a
 * state, which creates the container; the bodies then add their rows in display order.
 * GetPrefferedWidth tells how wide the tile would like to be, from its state and first caption.
 * Clicks run the callbacks given to the constructor or to AddCallback.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>One tile of the city's navigation bar. Each constructor stacks its parts from the top down.</summary>
public sealed partial class CityNavigationButton : UIButton
{
    private const float TileWidth = 60;
    private const float MatchTileWidth = 85;
    private const float DisabledAlpha = 0.8f;

    /// <summary>A long word widens its tile up to this many tile widths, rather than shrinking out of reach.</summary>
    private const float MostTileWidths = 2;

    private static readonly ILog Log = LogManager.GetLogger(typeof(CityNavigationButton));

    /// <summary>
    /// Holds the rows but not the button's own background, so that they can be inset and faded
    /// together.
    /// </summary>
    private readonly UIView _container;

    /// <param name="splitSpaces">Puts the last word on a line of its own.</param>
    public CityNavigationButton(string name, LocalAsset icon, string text, Action? callback, bool splitSpaces)
        : this(name, CityNavigationButtonState.IconText, callback)
    {
        AddIcon(icon);
        // A broken caption takes two lines of height, which the icon gives up, and it no longer
        // widens the tile.
        AddCaption(splitSpaces ? BreakLastWord(text) : text);
    }

    /// <param name="cap">Shown behind the value, if it is 1 or more.</param>
    public CityNavigationButton(string name, LocalAsset icon, int value, string text, Action? callback, int cap = -1)
        : this(name, CityNavigationButtonState.IconTextValue, callback)
    {
        // A value of 3 shows as "3/5" with a cap of 5, and as "3" with a cap of 0 or the default
        // -1.
        AddValueBox(icon, cap < 1 ? "{0}".FormatSafe(value) : "{0}/{1}".FormatSafe(value, cap), height: 20);
        AddCaption(text);
    }

    /// <param name="time">The end of the countdown, on the server's clock.</param>
    public CityNavigationButton(string name, LocalAsset icon, string text, long time, Action? callback)
        : this(name, CityNavigationButtonState.IconTextTime, callback)
    {
        AddIcon(icon);
        // A note and not a caption, so a long text here leaves the tile at its basic width.
        AddNote("Title", text);
        AddCountdown(time);
    }

    public CityNavigationButton(string name, LocalAsset icon, string title, string text, Action? callback)
        : this(name, CityNavigationButtonState.IconTextTitle, callback)
    {
        AddIcon(icon);
        AddNote("Title", title);
        // The caption under the title is the text that can widen this tile.
        AddCaption(text);
    }

    public CityNavigationButton(string name, LocalAsset icon, string title, string text, string value, Action? callback)
        : this(name, CityNavigationButtonState.IconTextTitleValue, callback)
    {
        AddNote("Title", title);
        // AddNote keeps the case it is given, unlike AddCaption, so the text is put in capitals
        // here.
        AddNote("Text", text.ToUpper(CultureInfo.CurrentCulture));
        AddValueBox(icon, value, height: 16);
    }

    /// <param name="time">The end of the countdown, on the server's clock.</param>
    public CityNavigationButton(string name, LocalAsset icon, string text, int value, long time, Action? callback)
        : this(name, CityNavigationButtonState.IconTextValueTime, callback)
    {
        AddValueBox(icon, "{0}".FormatSafe(value), height: 16);
        AddNote("Text", text.ToUpper(CultureInfo.CurrentCulture));
        AddCountdown(time);
    }

    public CityNavigationButton(string name, ClubEmblem? home, ClubEmblem? away, string result, Action? callback)
        : this(name, new CityNavigationMatchSummaryView("MatchSummary", home, away, result), callback) { }

    public CityNavigationButton(
        string name,
        SyndicateEmblem? home,
        SyndicateEmblem? away,
        string result,
        Action? callback
    )
        : this(name, new CityNavigationMatchSummaryView("MatchSummary", home, away, result), callback) { }

    public CityNavigationButton(string name, AllocatedPoliceView policeView, Action? callback)
        : this(name, CityNavigationButtonState.Police, callback)
    {
        AddPicture(policeView);
        AddCaption(Strings.Instance["POLICE_STR"]);
    }

    /// <summary>
    /// Both emblem constructors end here. The title is added first and so becomes the caption that
    /// is measured; the prompt below the summary has no say in the width.
    /// </summary>
    private CityNavigationButton(string name, CityNavigationMatchSummaryView summary, Action? callback)
        : this(name, CityNavigationButtonState.LastMatch, callback)
    {
        AddCaption(Strings.Instance["LAST_MATCH_STR"], "Title");
        AddPicture(summary);
        AddCaption(Strings.Instance["ALERT_WATCH_MATCH_BUTTON_STR"]);
    }

    /// <summary>
    /// Runs before the body of any other constructor, which needs _container to add its rows. A
    /// null callback leaves the tile without a click listener until AddCallback is called.
    /// </summary>
    private CityNavigationButton(string name, CityNavigationButtonState state, Action? callback)
        : base(name, Assets.CityNavigationButtonAsset)
    {
        State = state;
        SetPivot(0.5f, 0.5f);
        _container = Add(new UIView("Container"));
        if (callback is not null)
        {
            AddCallback(callback);
        }
    }

    /// <summary>
    /// Names the mix of parts that a constructor adds. In this class only LastMatch changes
    /// anything, by giving the tile a wider base width.
    /// </summary>
    public enum CityNavigationButtonState
    {
        IconText = 1,
        IconTextTime = 2,
        IconTextTitle = 3,
        IconTextValue = 4,
        IconTextTitleValue = 5,
        IconTextValueTime = 6,
        LastMatch = 7,
        Police = 9,
    }

    public CityNavigationButtonState State { get; }

    /// <summary>
    /// Null unless the constructor added a value box.
    /// </summary>
    public UITextBox? TextBox { get; private set; }

    /// <summary>
    /// Null unless the constructor was given an end time.
    /// </summary>
    public UITickingLabel? TickingLabel { get; private set; }

    public override bool Enabled
    {
        get => base.Enabled;
        set
        {
            base.Enabled = value;
            IsGrayscale = !value;
            // Fades only the content; the button's background keeps its own alpha.
            _container.GetCanvasGroup().Alpha = value ? 1 : DisabledAlpha;
        }
    }

    /// <summary>The tile's width, widened so that its caption keeps its full size where it can.</summary>
    public float GetPrefferedWidth()
    {
        var tile = (State == CityNavigationButtonState.LastMatch ? MatchTileWidth : TileWidth).ScaleHiDpi();
        // A caption that is missing, hidden or already broken into lines counts as 0, which leaves
        // the tile at its base width.
        var caption =
            _caption is { Active: true } label && !label.Text.Contains('\n')
                ? label.PreferredSize.X + Inset.ScaleHiDpi().Horizontal
                : 0;
        // At a scale of 1 an ordinary tile stays between 60 and 120: a caption that needs 82 with
        // its insets gets 82, and one that needs 130 gets 120. MostTileWidths must not drop below
        // 1, since Math.Clamp throws when the minimum exceeds the maximum.
        return Math.Clamp(caption, tile, MostTileWidths * tile);
    }

    /// <summary>
    /// Adds to the listeners already there, so a callback given to the constructor still runs as
    /// well.
    /// </summary>
    public void AddCallback(Action callback) =>
        Click.AddListener(() =>
        {
            Log.InfoFormat("nav btn clicked: {0}", Name);
            callback.SafeInvoke();
        });

    internal static string BreakLastWord(string text) => CommonUtils.ReplaceLastOccurrence(text, " ", "\n");
}
