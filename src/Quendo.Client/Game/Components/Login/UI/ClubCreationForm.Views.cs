namespace Quendo.QRV.Components.Login.UI;

public sealed partial class ClubCreationForm
{
    private static float Gutter => UIDefaults.GUTTER_SCALED;

    private static float Margin => SmearFrameView.Margin;

    protected override void Layout()
    {
        _frame.Cover(Size, _bgImg);
        _titleLbl.Size = new(Width - 2 * Margin, 24.ScaleHiDpi());
        _titleLbl.CenterAcross(Width, _frame.HeaderMiddle - _titleLbl.Height / 2);
        LayoutPreview();
        LayoutChoices();
        LayoutButtons();
        LayoutColorsPicker();
        base.Layout();
    }

    private UILabel CreateTitle() =>
        Add(
            new UILabel("Title", UIDefaults.HeaderFont, Strings.Instance["EMBLEM_CREATION_TITLE_STR"])
            {
                FontSize = UIDefaults.TITLE2_SIZE,
                BestFit = true,
            }
        );

    private UIToggleGroup CreateTabs() => Add(EmblemTabs.Create(OnTabChanged));

    private UIGridView CreateGrid() =>
        Add(
            new UIGridView("EmblemComponentsScroll", add2dMask: true)
            {
                CellSize = new Vector2(75).ScaleHiDpi(),
                Spacing = new Vector2(5, 7).ScaleHiDpi(),
                DataSource = this,
                SelectionChanged = OnEmblemComponentSelect,
            }
        );

    private UIButton CreateRandomButton()
    {
        var button = new UIButton("RandomBtn", GeneralSprite.RandomIc, Assets.BlueSmallButton)
        {
            OnClickSound = AudioEnum.action_selection_click,
        };
        button.Click.AddListener(OnRandomClick);
        return Add(button);
    }

    private UIStretchableButton CreateNextButton()
    {
        var button = new UIStretchableButton(
            "NextBtn",
            UIDefaults.ButtonFont,
            Strings.Instance["CONFIRM_STR"],
            Assets.BlueStretchedButton
        );
        button.Click.AddListener(OnNextClick);
        return Add(button);
    }

    private void LayoutPreview()
    {
        var middle = (_frame.BottomBar.Top + _frame.TopEdge.Bottom) / 2;
        _preview.Place(Margin, middle, Math.Min(0.3f * Width, 150.ScaleHiDpi()));
        _smokePS.Transform.LocalPosition = _preview.SmallShadow.Rect.Center.ToVector3();
        _smokePS.Settings.Radius = _preview.SmallShadow.Width / 2.5f;
    }

    private void LayoutChoices()
    {
        var left = _preview.BigShadow.Right + Gutter;
        _tabs.LocalPosition = new(
            (left + Width - _tabs.Width) / 2,
            _frame.TopEdge.Bottom - 4.ScaleHiDpi() - _tabs.Height
        );
        var height = 165.ScaleHiDpi();
        var bottom = (_frame.BottomBar.Top + _tabs.Bottom - height) / 2 + 5.ScaleHiDpi();
        // The grid shows whole columns, at its start, at its end and wherever it is scrolled to a part, and keeps
        // the frame's margin off the screen's edge, as the confirm button below it does. Its content has a gap
        // before its first column and after its last, so the grid takes one gap with each column and one more:
        // its columns then stand in the same place whether it is at its start, at its end or between.
        var (gap, step) = (_scrollView.Spacing.X, _scrollView.CellSize.X + _scrollView.Spacing.X);
        var columns = MathF.Max(1, MathF.Floor((Width - Margin - left - gap) / step));
        _scrollView.SetFrame(left, bottom, (columns * step) + gap, height);
    }

    private void LayoutButtons()
    {
        var (height, nextWidth) = (UIDefaults.BUTTON_HEIGHT_SCALED, 100.ScaleHiDpi());
        _randomBtn.SetFrame(_scrollView.Left, Gutter, 50.ScaleHiDpi(), height);
        _nextBtn.SetFrame(Width - Margin - nextWidth, Gutter, nextWidth, height);
        var gap = _nextBtn.Left - _randomBtn.Right;
        _componentLockMessageCtrl.Size = new(Math.Min(150.ScaleHiDpi(), gap - 0.75f * Gutter), height + 4.ScaleHiDpi());
        _componentLockMessageCtrl.LocalPosition =
            new Vector2(_randomBtn.Right + gap / 2, _randomBtn.Rect.Center.Y) - _componentLockMessageCtrl.Size / 2;
    }

    private void LayoutColorsPicker()
    {
        var covered = _nextBtn.Top;
        _colorsPicker.SetFrame(0, _colorsPicker.IsToggled ? 0 : -covered, Width, _colorsPicker.TabsHeight + covered);
    }
}
