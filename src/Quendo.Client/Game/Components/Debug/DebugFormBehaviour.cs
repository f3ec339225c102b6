/*
 * Fills the form's left column with command buttons and handles its keys. CreateButtons runs from
 * the form's constructor and records the buttons in order; LayoutButtons places them by that order
 * on each layout pass. A press runs the button's command, then either closes the form or hands the
 * key selection back to it. Several commands reach the rest of the game by raising context events.
 * Closing only hides the form, so the buttons and the widgets opened from here are kept for the
 * next time.
 */
using Quendo.QRV.Components.Alerts;

namespace Quendo.QRV.Components.Debug;

public sealed partial class DebugForm
{
    /// <summary>The debug form's column of commands, and the Escape key that closes it.</summary>
    public sealed class DebugFormBehaviour(DebugForm form) : Behaviour, IKeyHandler
    {
        /// <summary>
        /// In unscaled pixels, like the form's LogLeft of 340: a column wider than that would run
        /// into the log.
        /// </summary>
        private const float ButtonWidth = 300;
        private const float ButtonGap = 10;
        private const int CaptionSize = 30;

        /// <summary>
        /// In column order from the top; LayoutButtons turns each index into a position.
        /// </summary>
        private readonly List<UIView> _buttons = [];
        private SpriteStatsWidget? _spriteStatsWidget;
        private TouchTrailWidget? _touchTrailWidget;

        public SpriteStatsWidget? SpriteStatsWidget => _spriteStatsWidget;

        public IReadOnlyList<UIView> Buttons => _buttons;

        public void CloseDebugForm()
        {
            // Hidden rather than disposed, so that DebugBehaviour finds the same form and shows it
            // again.
            form.Active = false;
            // Gives up the form's own selection only; one that has moved elsewhere is left alone.
            if (Selection.Current == form.SceneObject)
            {
                Selection.Clear();
            }
        }

        public void OnKey(KeyEvent e)
        {
            if (e.Key == Key.Escape)
            {
                // Taken here, so that it does not also go back a page in the game below.
                e.Consumed = true;
                CloseDebugForm();
            }
        }

        internal void CreateButtons()
        {
            var buttonTop = 0;
            NewGUIButton(ref buttonTop, "Close", null, closeOnClick: true);
            // The form stays open here, since the output is read in the log beside the column.
            NewGUIButton(ref buttonTop, "Diagnostic Info", ShowDiagnostics, closeOnClick: false);
            NewGUIButton(ref buttonTop, "Sprite stats", ToggleSpriteStats, closeOnClick: true);
            NewGUIButton(ref buttonTop, "Show intro", ShowIntro, closeOnClick: true);
            NewGUIButton(ref buttonTop, "Logout", LogOut, closeOnClick: true);
            NewGUIButton(ref buttonTop, "ShowRewardedVideo", ShowRewardedVideo, closeOnClick: true);
            NewGUIButton(ref buttonTop, "Game Logs", PackLogs, closeOnClick: true);
            NewGUIButton(ref buttonTop, "Toggle draw touches", ToggleDrawTouches, closeOnClick: true);
            NewGUIButton(ref buttonTop, "Clear device data", ClearDeviceData, closeOnClick: true);
            NewGUIButton(ref buttonTop, "Clear startup data", () => DeleteStartupData(), closeOnClick: true);
            NewGUIButton(ref buttonTop, "Trigger alerts", TriggerAlerts, closeOnClick: true);
        }

        /// <summary>Adds a button under the one above it, as tall as 20 design units in whole pixels.</summary>
        /// <param name="buttonTop">The running top of the column, in pixels from the form's top.</param>
        internal void NewGUIButton(ref int buttonTop, string name, Action? onClick, bool closeOnClick)
        {
            var height = (int)HiDpiUtils.ScaleValue(20);
            // Advanced before use, which leaves one step free at the top: with a height of 40, the
            // first button is tagged 50 and the second 100. LayoutButtons goes by index and does
            // not read the tag.
            buttonTop += height + (int)ButtonGap;
            var button = form.Add(new DebugButton(name, CaptionSize) { Tag = buttonTop });
            button
                .SceneObject.AddPlainButton()
                .Clicked.AddListener(() =>
                {
                    // The command runs while the form is still open. "Close" passes null, so
                    // closing is all that its press does.
                    onClick.SafeInvoke();
                    if (closeOnClick)
                    {
                        CloseDebugForm();
                    }
                    else
                    {
                        // The press selected the button: the form takes the keys back for its Escape.
                        Selection.Select(form.SceneObject);
                    }
                });
            _buttons.Add(button);
        }

        /// <summary>Places the column from the top; on a short screen the buttons lose height to stay clear of the label.</summary>
        /// <param name="floor">Where the label under the column ends, from the form's bottom.</param>
        internal void LayoutButtons(float floor)
        {
            // The divisor is one more than the buttons, for the step left free at the top. With 11
            // buttons and 480 pixels above the floor, 480 / 12 allows a pitch of 40, so a full
            // pitch of 50 shrinks to 40 and each button to 30. The last button then ends 10 pixels
            // above the floor.
            var pitch = Math.Min(
                (int)HiDpiUtils.ScaleValue(20) + ButtonGap,
                (int)((form.Height - floor) / (_buttons.Count + 1))
            );
            var height = pitch - ButtonGap;
            foreach (var (index, button) in _buttons.Index())
            {
                // Y is measured from the bottom: the steps are taken off the form's height, then
                // the button's own height to reach its lower edge.
                button.SetFrame(0, form.Height - ((index + 1) * pitch) - height, ButtonWidth, height);
            }
        }

        /// <summary>
        /// The selected object gets the key events, so the form selects itself whenever it is
        /// enabled, reopening included.
        /// </summary>
        protected override void OnEnable() => Selection.Select(form.SceneObject);

        /// <summary>An Escape that something else took as its own still closes the form.</summary>
        protected override void OnUpdate()
        {
            // Reads the key's state directly, so it depends on neither the selection nor OnKey. If
            // OnKey has already closed the form, closing it again changes nothing.
            if (Keyboard.IsHeld(Key.Escape))
            {
                CloseDebugForm();
            }
        }

        /// <summary>
        /// The sender is the type, because the commands that raise events are static and have no
        /// instance to give.
        /// </summary>
        private static void Raise<T>(T args)
            where T : QuendoContextEventArgs => Context.Invoke(typeof(DebugFormBehaviour), args);

        private void ShowDiagnostics()
        {
            DiagnosticHelper.LogSystemInfo();
            // Flushes and refreshes the log, so that the lines just written show at once.
            form.RefreshUI();
        }

        private void ToggleSpriteStats()
        {
            // A live widget is only switched on or off. The first press, or one after the widget
            // was disposed, builds a new one.
            if (_spriteStatsWidget is { IsDisposed: false } shown)
            {
                shown.Active = !shown.Active;
                return;
            }

            var widget = _spriteStatsWidget = new SpriteStatsWidget("StatsWidget");
            widget.OnReady(() => DebugCanvas.Show(widget));
        }

        private void ToggleDrawTouches()
        {
            // Works as ToggleSpriteStats does, with a widget of its own.
            if (_touchTrailWidget is { IsDisposed: false } shown)
            {
                shown.Active = !shown.Active;
                return;
            }

            var widget = _touchTrailWidget = new TouchTrailWidget("TouchTrail");
            widget.OnReady(() => DebugCanvas.Show(widget));
        }

        private static void ShowIntro() => Context.ScreenManager.GoToIntroScene(Login.Intro.IntroScene.Build, null);

        private static void LogOut() => Raise(new LogoutEventArgs(keepSignedIn: false, isSwitchingAccount: false));

        private static void ShowRewardedVideo()
        {
            if (Context.MonetizationComponent.IsRewardedVideoAvailable())
            {
                Raise(new ShowRewardedVideoEventArgs(RewardedVideoType.DoubleRewards, null));
            }
            else
            {
                Log.Info("Video is not available");
            }
        }

        private static void PackLogs()
        {
            _ = DiagnosticHelper.PackGameLogs(true);
            UIHelper.NotImplementedPopup();
        }

        private static void ClearDeviceData()
        {
            // Done whether or not someone is logged in. With a login the rest goes through the
            // logout event; without one, a fresh device id and the login type None are written
            // here directly.
            DeleteStartupData();
            if (TycoonHelper.MeData() is not null)
            {
                Raise(new LogoutEventArgs(keepSignedIn: false, isSwitchingAccount: false));
            }
            else
            {
                PlayerPrefsUtil.DeviceId = Guid.NewGuid().ToString();
                PlayerPrefsUtil.LoginType = LoginType.None;
            }
        }

        private static void DeleteStartupData()
        {
            var path = Path.Join(AppDefs.WorkingDirectory, "startupdata.json");
            // File.Delete ignores a missing file but throws on a missing folder; this check covers
            // both.
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }

        /// <summary>
        /// Raises one hand-made alert through the event for received alerts, so that their handling
        /// can be tried on demand.
        /// </summary>
        private static void TriggerAlerts() =>
            Raise(
                new ReceivedAlertsEventArgs([
                    new ActionTrackingAlert
                    {
                        ActionTrackingType = ActionTrackingType.EXPLAIN_RELEASE_PLAYER_RESOURCES,
                        QuestId = 0,
                        Story =
                            "When you sell a player, you get back all the money you've spent on him but you'll also lose the Club Points he was contributing to your team",
                        Priority = 8,
                        Context = AlertContext.ANY,
                        Mode = AlertMode.IMMEDIATE,
                        SubPriority = 117,
                    },
                ])
            );
    }
}
