/*
 * Builds a form over the whole screen that holds the log and the user's id itself and leaves the
 * buttons to its nested behaviour. The constructor creates that behaviour before asking it for
 * buttons, and each layout pass tells it how far down the column may reach. RefreshUI renews the
 * log and the id when an existing form is shown again.
 */
namespace Quendo.QRV.Components.Debug;

/// <summary>The developer's form: a column of commands beside the running log, and who is logged in.</summary>
public sealed partial class DebugForm : Form
{
    /// <summary>In pixels: the room of the button column at the left.</summary>
    private const float LogLeft = 340;

    /// <summary>
    /// The nested behaviour logs through this one too.
    /// </summary>
    private static readonly ILog Log = LogManager.GetLogger(typeof(DebugForm));

    private readonly LogsContainerView _logContainer;
    private readonly UILabel _tycoonIdLbl;

    public DebugForm()
        : base("DebugForm")
    {
        SetFrame(0, 0, ScreenHelper.Width, ScreenHelper.Height);
        LoadImageAsync(Assets.WhiteBox);
        Color = new Color(0.08f, 0.08f, 0.08f, 0.5f);
        Behaviour = SceneObject.AddComponent(new DebugFormBehaviour(this));
        _logContainer = Add(new LogsContainerView("LogContainer"));
        _logContainer.RefreshUI();
        _tycoonIdLbl = Add(
            new UILabel("TycoonId", UIDefaults.BodyFont)
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                BestFit = true,
                IsSelectable = true,
            }
        );
        UpdateTycoonId();
        // Needs Behaviour to be set, and runs once: a second call would add the whole column
        // again.
        Behaviour.CreateButtons();
    }

    public DebugFormBehaviour Behaviour { get; }

    public LogsContainerView LogContainer => _logContainer;

    public string TycoonIdText => _tycoonIdLbl.Text;

    public void RefreshUI()
    {
        // Flushed first, so that pending entries are written out before the log view refreshes.
        LogManager.Flush();
        _logContainer.RefreshUI();
        UpdateTycoonId();
    }

    public void UpdateTycoonId() =>
        _tycoonIdLbl.Text =
            $"Your tycoon id is: {TycoonHelper.Me()?.Id ?? "null"}\nVersion: {AppDefs.ClientVersion}\n"
            + AppDefs.BuildTime.ToString(CultureInfo.CurrentCulture);

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        _logContainer.SetFrame(LogLeft, 0, Width - LogLeft, Height);
        _tycoonIdLbl.SetFrame(gutter, gutter, _logContainer.Left - gutter, 30.ScaleHiDpi());
        // Y runs upwards, so with a gutter of 10 and a label 60 high, Top is 70 and the buttons
        // stay above 80.
        Behaviour.LayoutButtons(_tycoonIdLbl.Top + gutter);
    }
}
