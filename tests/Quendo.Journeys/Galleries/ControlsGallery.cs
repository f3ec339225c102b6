/*
 * Lays out buttons, toggles, inputs, titles, timers, meters and markers on a gallery stage and
 * captures them in screenshots. Two journeys start a stage, wrap it in a Shelf and pass that shelf
 * to the private Add methods in turn. The shelf holds the current position, so the order of the
 * Put calls is the layout, and a control inserted early moves those after it. AddButtons and
 * AddInput also return the view that the first journey goes on to press or type into. Put takes
 * design units and scales them itself, while sizes set directly on a view are scaled where they
 * are set.
 */
namespace Quendo.Journeys.Galleries;

/// <summary>Every control of the toolkit, in the states that change its look.</summary>
public static class ControlsGallery
{
    /// <summary>
    /// One hour in the milliseconds that server time is counted in. Being a long, it keeps the sums
    /// with the server clock in 64 bits.
    /// </summary>
    private const long HourMs = 3_600_000;

    private static LocalAsset Icon => GeneralSprite.Money;

    [Journey]
    public static void Buttons_and_input(GameDriver game)
    {
        // Both this journey and the next build their own shelf, so neither depends on where the
        // other left off.
        var shelf = new Shelf(game.StartGallery());
        var held = AddButtons(shelf);
        AddToggles(shelf);
        var name = AddInput(shelf);

        // Taps given as text find the control by its caption, so "Squad" and "Sound on" must match
        // the captions set in AddToggles. The input is tapped by reference, and the tap has to
        // come before Type so that the text goes to this field.
        game.Tap("Squad");
        game.Tap("Sound on");
        game.Tap(name);
        game.Type("Harbour City");
        game.Screenshot("gallery-buttons");
        // The press comes after the first shot, so that shot shows the button at rest. No release
        // follows here, which keeps the button down for the second one.
        game.Host.Press(held.Transform.WorldRect.Center);
        game.Screenshot("gallery-buttons-pressed");
    }

    [Journey]
    public static void Titles_and_markers(GameDriver game)
    {
        var shelf = new Shelf(game.StartGallery());
        // The four groups share one cursor. AddTitles ends without starting a new row, so the
        // countdowns carry on beside the titles, while AddCountdowns and AddMeters close their
        // rows before the next group.
        AddTitles(shelf);
        AddCountdowns(shelf);
        AddMeters(shelf);
        AddMarkers(shelf);
        game.Screenshot("gallery-titles");
    }

    /// <summary>
    /// Fills the first rows with button variants and returns the "Play" button, which the journey
    /// later holds down.
    /// </summary>
    private static UIView AddButtons(Shelf shelf)
    {
        var font = UIDefaults.ButtonFont;
        var held = shelf.Put(new UIStretchableButton("Play", font, "Play", Assets.GreenStretchedButton), 100, 30);
        shelf.Put(
            new UIStretchableButton("Off", font, "Disabled", Assets.RedStretchedButton) { Enabled = false },
            100,
            30
        );
        shelf.Put(new UIStretchableButton("Price", Icon, font, "25,000", Assets.OrangeStretchedButton), 100, 30);
        shelf.Put(new UIStretchableButton("Icon", GeneralSprite.Pencil, Assets.BlueStretchedButton), 50, 30);
        // The two labels and the icon form one view that takes the place of the button's usual
        // content through CustomView.
        var offer = new UILabelIconLabel("Offer", font, Icon) { Label1Text = "Sign for", Label2Text = "1.2M" };
        shelf.Put(new UIStretchableButton("Sign", Assets.BlueStretchedButton) { CustomView = offer }, 130, 30);

        shelf.Put(new UIButton("Text", font, "Attack", Assets.RedSmallButton), 70, 30);
        shelf.Put(new UIButton("Both", Icon, font, "500", Assets.GreenSmallButton), 70, 30);
        shelf.Put(new UIButton("Square", Icon, Assets.BlueSquareButton), 30, 30);
        shelf.Put(new UIButton("Plus", Assets.PlusButtonAsset) { Enabled = false }, 30, 30);
        shelf.Put(
            new UIPaddedButton("Close", Assets.CloseButtonAsset) { Padding = new Padding(4).ScaleHiDpi() },
            30,
            30
        );
        // The spinner is set as an override beside the normal "Wait" caption and shows only once
        // ToggleOverrideViewActive(true) is called below. Its size does not pass through Put, so
        // it is scaled here.
        var busy = new UIStretchableButton("Busy", font, "Wait", Assets.GreenStretchedButton)
        {
            OverrideCustomView = new SpinnerView("Spinner") { Size = new Vector2(18).ScaleHiDpi() },
        };
        shelf.Put(busy, 70, 30).ToggleOverrideViewActive(true);
        // The width of 60 is deliberately too small for the text. Put moves on by the width it was
        // given and not by what the button grows to, so this one stays last in its row, where
        // nothing can end up underneath it.
        shelf.Put(
            new UIStretchableButton("Grown", font, "Grows to fit its text", Assets.BlueStretchedButton)
            {
                FitToText = true,
            },
            60,
            30
        );
        shelf.NewRow();
        return held;
    }

    private static void AddToggles(Shelf shelf)
    {
        var font = UIDefaults.BodyFont;
        UITab[] words = [new UITextTab("A", "Overview"), new UITextTab("B", "Squad"), new UITextTab("C", "History")];
        UITab[] icons =
        [
            new UIIconTab("D", Assets.GiftsToggleAsset, font, "Gifts") { TabBackgroundColor = UITab.TabColor.Blue },
            new UIIconTab("E", Assets.NewsToggleAsset, font, "News") { TabBackgroundColor = UITab.TabColor.Blue },
            new UIIconTab("F", GeneralSprite.Pencil) { TabBackgroundColor = UITab.TabColor.GrayPlan },
        ];
        shelf.Put(new UIToggleGroup("Words", words) { AdjustChildrenWidth = true, AllowSwitchOff = false }, 240, 44);
        // The icon tabs are kept in their own array because one of them is changed after the group
        // has been built: the next line puts a notification on "News", at index 1.
        shelf.Put(new UIToggleGroup("Icons", icons) { AllowSwitchOff = false }, 190, 44);
        icons[1].ToggleNotification(true);
        shelf.NewRow();

        shelf.Put(new UICheckbox("Sound", font, "Sound on"), 100, 20);
        shelf.Put(new UICheckbox("Music", font, "Music"), 80, 20);
        shelf.Put(new UICheckbox("Push", font, "Disabled") { IsChecked = true, Enabled = false }, 100, 20);
        shelf.Put(new SwitchButton("Off") { ToggledText = "On", ToggledOffText = "Off" }, 100, 26);
        // Put returns the view it placed, so the switch can be turned on in the same statement.
        // The switch before it is left untouched to show the other state.
        shelf.Put(new SwitchButton("On") { ToggledText = "On", ToggledOffText = "Off" }, 100, 26).Toggle(true, false);
    }

    /// <summary>
    /// Continues on the row AddToggles left open. The club field is returned because the journey
    /// taps it by reference before typing.
    /// </summary>
    private static UITextInput AddInput(Shelf shelf)
    {
        var name = shelf.Put(new UITextInput("Club"), 170, 30);
        shelf.Put(new UITextInput("Search") { PlaceholderText = "Search syndicates" }, 170, 30);
        // Initialisers run from left to right, so the maximum is already 100 when the value of 60
        // is assigned. Keep them in this order.
        shelf.Put(new UISlider("Volume") { MaxValue = 100, Value = 60 }, 150, 18);
        // The text is longer than one line of the 260 unit box, so the shot shows how a multi-line
        // field wraps from its top left corner.
        var about = new UITextInput("About")
        {
            Theme = UITextInput.UITextInputTheme.Dark,
            LineType = InputLineType.MultiLineNewline,
            Alignment = TextAlignment.TopLeft,
            Text = "We play fair whenever the referee is looking, and we never forget a favour.",
        };
        shelf.Put(about, 260, 56);
        return name;
    }

    private static void AddTitles(Shelf shelf)
    {
        var font = UIDefaults.HeaderFont;
        shelf.Put(new TitleView("Smear", font, "Training ground"), 130, 28);
        shelf.Put(new TitleView("Plain", font, "Plain strip", withSmear: false), 90, 28);
        shelf.Put(new TitleView("Icon", font, Icon, "Budget"), 100, 28);
        shelf.Put(new DoubleLineTitleView("Double", font, "Derby day", "League, round 4"), 110, 36);
        // A name of three words in 90 units, to make the label use both of its lines.
        shelf.Put(new DoubleLineLabel("Name", font, "Harbour Police Station"), 90, 41);
    }

    /// <summary>
    /// Shows timers fed in two ways: an absolute end time, built from the server clock, and a plain
    /// TimeSpan for time left. All end times come from the one reading of the clock below.
    /// </summary>
    private static void AddCountdowns(Shelf shelf)
    {
        var now = DarkvaleFootballContext.Context.CurrentServerTime;
        shelf.Put(new TickingTitleView("Timer", GeneralSprite.Timer), 110, 28).Update(now + HourMs);
        // Fifty hours is 180,000,000 ms, just over two days, which exercises the format for long
        // waits next to the one hour timer above.
        shelf
            .Put(new TickingTitleView("Offer", GeneralSprite.Timer, "Offer ends in"), 130, 36)
            .Update(now + (50 * HourMs));
        var row = new TickingTitleView("Row", null, "Next match", showSmear: false)
        {
            LabelPosition = TickingTitleView.TimerLabelPosition.Left,
        };
        // This overload takes the time left and not a moment to count down to, so the row starts
        // from 1 hour 35 minutes whatever the server clock says.
        shelf.Put(row, 140, 24).Update(TimeSpan.FromMinutes(95));
        shelf.Put(new TickingTitleView("Loading", null) { ShowLoading = true }, 90, 28);

        // As big as it asks to be, with the caption over the timer.
        var measured = new TickingTitleView("Measured", GeneralSprite.Timer, "Tournament starts in");
        // The time is set before measuring, so that the preferred size is taken with the timer
        // text in place.
        measured.Update(now + (3 * HourMs));
        // The preferred size is in scaled units, but Put scales what it is given. Dividing by the
        // factor first avoids scaling twice: at a factor of 2, a preferred width of 300 becomes
        // 150 here and 300 again inside Put.
        var size = measured.GetPreferredSize() / 1.ScaleHiDpi();
        shelf.Put(measured, size.X, size.Y);
        shelf.NewRow();
    }

    private static void AddMeters(Shelf shelf)
    {
        shelf.Put(new UITextBox("Money", Icon, withGlow: true) { Text = "1,250,000" }, 110, 30).AnimateGlow(true);
        shelf.Put(new UITextBox("Score") { Text = "3 - 1" }, 60, 22);
        shelf.Put(
            new UIProgressBar("Bar")
            {
                Progress = 0.53f,
                ShowText = true,
                Color = Colors.LightGreenColor,
            },
            130,
            16
        );
        // Progress is a fraction from 0 to 1. At 0.02 the fill is under two units of the 80, which
        // shows how the bar draws its smallest lengths.
        shelf.Put(new UIProgressBar("Low") { Progress = 0.02f, Color = Colors.YellowColor }, 80, 12);
        // Here Text is set as well as ShowText, so the full bar carries a word of its own, unlike
        // the first bar, which leaves Text alone.
        shelf.Put(
            new UIProgressBar("Full")
            {
                Progress = 1,
                Text = "Max",
                ShowText = true,
                Color = Colors.YellowColor,
            },
            110,
            32
        );
        shelf.NewRow();
    }

    private static void AddMarkers(Shelf shelf)
    {
        var font = UIDefaults.BodyFont;
        // Goes over the enum itself, so a badge style added later appears here without a change,
        // and moves the markers after it along.
        foreach (var style in Enum.GetValues<BadgeView.BadgeStyle>())
        {
            shelf.Put(new BadgeView("Badge") { Style = style, Text = "12" }, 24, 24);
        }

        shelf.Put(new OrangeBannerView("Banner", "Favourite"), 70, 27);
        shelf.Put(new LoadingImage("Loading"), 50, 50);
        shelf.Put(new SpinnerView("Spinner"), 24, 24);
        shelf.Put(new UITriangleSmashed("Open"), 14, 10);
        shelf.Put(new UITriangleSmashed("Closed") { Toggled = false }, 14, 10);
        shelf.Put(new SwipeHintControl("Swipe"), 128, 55);
        shelf.Put(new UIGradientRect("Gradient") { TopColor = Colors.YellowColor, BottomColor = Color.Black }, 40, 40);
        shelf.Put(new UIIconLabelVertical("Vertical", font, Icon) { Text = "Cash" }, 32, 50);
        foreach (var option in Enum.GetValues<UIColorscaleImage.ColorscaleImageOptions>())
        {
            var sample = new UIIconLabel("Scale", font, Icon)
            {
                Text = "750",
                Color = UIColorscaleImage.GetColor(option),
            };
            // The colour scale belongs to the icon inside the label, so it is set through the
            // returned view. The text gets the matching colour from GetColor above, which keeps
            // both parts of a sample in step.
            shelf.Put(sample, 50, 20).Icon.ColorScale = option;
        }

        var point = new BulletPointView("Point", font) { Text = "Bribed players miss more shots until the match ends" };
        (point.IconSize, point.LabelAlignment) = (new Vector2(6).ScaleHiDpi(), TextAlignment.TopLeft);
        shelf.Put(point, 170, 34);
    }

    /// <summary>Sets views side by side from the top left of the stage, in design units.</summary>
    private sealed class Shelf(UIView stage)
    {
        /// <summary>
        /// Space between views, between rows and at the edges, already scaled like the other
        /// positions the shelf keeps.
        /// </summary>
        private static readonly float Gap = 12.ScaleHiDpi();

        private float _left = Gap;
        /// <summary>
        /// Upper edge of the current row. The vertical axis points up, so the shelf starts near the
        /// full height and works down towards zero.
        /// </summary>
        private float _top = stage.Height - Gap;
        /// <summary>
        /// Height of the tallest view in the current row so far; zero for an empty row. NewRow uses
        /// it to clear the whole row.
        /// </summary>
        private float _rowHeight;

        /// <summary>
        /// Scales the size, places the view at the cursor and hands the same view back with its own
        /// type, so that callers can chain calls on it. With a gap of 12 and no scaling, a first
        /// view 100 wide sits at 12 and the next one starts at 124.
        /// </summary>
        public T Put<T>(T view, float width, float height)
            where T : UIView
        {
            var size = new Vector2(width, height).ScaleHiDpi();
            // Only the view itself has to fit; the gap after it may run past the edge. A view that
            // ends exactly at the stage's width still stays on the row.
            if (_left + size.X > stage.Width)
            {
                NewRow();
            }

            // A frame is given by its lower left corner, so the height is taken off the row's top.
            // Views of different heights therefore line up along their upper edges.
            stage.Add(view).SetFrame(_left, _top - size.Y, size.X, size.Y);
            (_left, _rowHeight) = (_left + size.X + Gap, Math.Max(_rowHeight, size.Y));
            return view;
        }

        /// <summary>
        /// The right side is read in full before anything is assigned, so the old row height still
        /// counts in the new top. A row whose tallest view is 44 moves the top down by 56 with a
        /// gap of 12. Calling it on an empty row moves down by one gap.
        /// </summary>
        public void NewRow() => (_left, _top, _rowHeight) = (Gap, _top - _rowHeight - Gap, 0);
    }
}
