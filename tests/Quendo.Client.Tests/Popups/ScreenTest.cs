/*
 * Sets up a full-screen stage as the only form and gives derived tests the helpers to open, find
 * and click things over it. The constructor loads the content first, then sets the stage and lets
 * it settle, so a test starts from a quiet screen. Clicks that get past a popup land on the
 * stage's button and raise StageClicks.
 */
using Quendo.Client.Tests.Objects;

namespace Quendo.Client.Tests.Popups;

/// <summary>A game screen that counts the clicks that reach it, for popups to open over.</summary>
public abstract class ScreenTest : ClubRecordsTest
{
    protected static readonly Vector2 Corner = new(20, 20);

    protected ScreenTest(ClientSettings? settings = null, Func<EngineOptions, EngineOptions>? configure = null)
        : base(settings, configure)
    {
        LoadContent();
        Stage = new HudForm();
        Stage.SceneObject.AddComponent<Button>().Clicked.AddListener(() => StageClicks++);
        UIHelper.SetForm(Stage, animated: false);
        Settle();
    }

    protected static IEnumerable<Form> Forms => Context.ScreenManager.Forms;

    protected HudForm Stage { get; }

    protected int StageClicks { get; private set; }

    protected void Settle() => Run(0.5);

    /// <summary>
    /// Settles first so that pending forms can open, then fails if there is no form of the type or
    /// more than one.
    /// </summary>
    protected T Shown<T>()
        where T : Form
    {
        Settle();
        return Assert.Single(Forms.OfType<T>());
    }

    protected void Click(ILayoutable view) => Host.Click(view.SceneObject);

    protected UIView AddTarget(float left, float bottom)
    {
        var target = Stage.Add(new UIImage("Target"));
        target.SetFrame(left, bottom, 60, 60);
        return target;
    }

    protected sealed class HudForm : Form, IRewardHud, IRewardCounter
    {
        public HudForm()
            : base("Stage") => Size = Screen.Size;

        public bool ItembarOpen { get; set; }

        public UIImage? Icon { get; set; }

        public List<bool> Holds { get; } = [];

        /// <summary>
        /// Without an icon the stage offers no counter, so a test has to set Icon to get one.
        /// </summary>
        public IRewardCounter? GetRewardCounter(RewardType type) => Icon is null ? null : this;

        public void PendingUpdate(bool pending) => Holds.Add(pending);
    }
}
