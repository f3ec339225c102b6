/*
 * Creates and places the child views of the backstory form. The Create methods run in the
 * constructor and read _editMode and _changeCost, so those come first, and the pages must exist
 * before the pagination that is attached to them. _editMode chooses between two layouts: a change
 * has a priced button and a cancel button in the header, a first choice has a confirm button at
 * the bottom and a language button above. Layout works from the frame to the buttons and then to
 * the titles, as each step measures from the last.
 */
namespace Quendo.QRV.Components.Login.UI;

public sealed partial class BackstoryForm
{
    private const float IconButtonSize = 24;

    private static float Gutter => UIDefaults.GUTTER_SCALED;

    protected override void Layout()
    {
        // The frame goes first, since the pages, the pagination and the buttons take their heights
        // from its edges.
        _frame.Cover(Size, _bgImg1, _bgImg2);
        _charactersScrollPanel.SetFrame(0, 0, Width, _frame.TopEdge.Bottom);
        LayoutPagination();
        if (_editMode)
        {
            LayoutEditButtons();
        }
        else
        {
            LayoutCreationButtons();
        }

        // Must follow the buttons: the titles end a gutter before _secondBtn, which both branches
        // place.
        LayoutTitles();
        base.Layout();
    }

    /// <summary>
    /// Not added to the form here, nor is the change button; the constructor adds whichever it gets
    /// and attaches the click.
    /// </summary>
    private static UIStretchableButton CreateConfirmButton() =>
        new("NextBtn", UIDefaults.ButtonFont, Strings.Instance["CONFIRM_STR"], Assets.BlueStretchedButton);

    private UISnapScrollView CreatePages()
    {
        // OnSelectionChanged works on the apply button and the arrows, which are created after the
        // pages. The constructor therefore sets the current page last.
        var pages = new UISnapScrollView("CharactersScrollPanel", selectionChangeEndCallback: OnSelectionChanged);
        // A page's number is its index in Pages, which is how the form turns a page into a
        // character and back.
        foreach (var character in Pages)
        {
            pages.AddContentChild(new BackstoryCharacterPanel(character));
        }

        return Add(pages);
    }

    private UIPaginationView CreatePagination()
    {
        var dots = new UIPaginationView("Pagination", Pages.Length, GeneralSprite.TabRectangle)
        {
            SelectedColor = Colors.TabSelectedColor,
            DeselectedColor = Colors.TabDeselectedColor,
            PageChanged = OnPageChanged,
        };
        _charactersScrollPanel.Pagination = dots;
        return Add(dots);
    }

    private UIButton CreateArrow(string name, int step)
    {
        var arrow = Add(
            new UIButton(name, Assets.ArrowButtonAsset) { Size = new Vector2(IconButtonSize).ScaleHiDpi() }
        );
        // The current page is read at the click, not when the arrow is made. Nothing is clamped
        // here: OnSelectionChanged disables the previous arrow on page 0 and the next arrow on
        // page 3, the last of four.
        arrow.Click.AddListener(() => OnPageChanged(_charactersScrollPanel.CurrentPage + step));
        ReadingOrder.PointArrow(arrow, forward: step > 0);
        return arrow;
    }

    private UILabel CreateTitle() =>
        Add(
            new UILabel("Title", UIDefaults.HeaderFont)
            {
                Text = Strings.Instance[_editMode ? "BACKSTORY_EDIT_HEADER_STR" : "BACKSTORY_HEADER_STR"],
                FontSize = UIDefaults.TITLE2_SIZE,
                BestFit = true,
                Color = Colors.LightGrayColor,
                Alignment = UIDefaults.MiddleLeft,
            }
        );

    /// <summary>
    /// Hidden only for a change that costs something: at a cost of 500 in edit mode it is inactive,
    /// and LayoutTitles then centres the title in the header.
    /// </summary>
    private UILabel CreateSubtitle() =>
        Add(
            new UILabel("Subtitle", UIDefaults.BodyFont)
            {
                Text = Strings.Instance[_editMode ? "BACKSTORY_EDIT_SUBTITLE_STR" : "BACKSTORY_SUBTITLE_STR"],
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                BestFit = true,
                Color = Colors.LightGrayColor,
                Alignment = UIDefaults.TopLeft,
                Active = !_editMode || _changeCost == 0,
            }
        );

    /// <summary>
    /// A cost of 0 shows the free text, any other the bare number. The row is set as CustomView so
    /// that LayoutEditButtons can measure it.
    /// </summary>
    private UIStretchableButton CreateChangeButton()
    {
        var costRow = new UILabelIconLabel("ApplyBtnText", UIDefaults.ButtonFont, GeneralSprite.Credit)
        {
            Label1Text = Strings.Instance["BACKSTORY_CHANGE_STR"],
            Label2Text = _changeCost == 0 ? Strings.Instance["FREE_STR"] : $"{_changeCost}",
            Color = UIDefaults.TEXT_COLOR,
            FontSize = UIDefaults.TEXT_SIZE,
        };
        return new UIStretchableButton("ApplyBtn", Assets.GreenStretchedButton) { CustomView = costRow };
    }

    private UIStretchableButton CreateCancelButton()
    {
        var button = new UIStretchableButton(
            "CancelBtn",
            UIDefaults.ButtonFont,
            Strings.Instance["CANCEL_STR"],
            Assets.BlueStretchedButton
        );
        button.Click.AddListener(OnCancelClicked);
        return Add(button);
    }

    private UIButton CreateLanguageButton()
    {
        var button = new UIButton("LanguageBtn", MenuSprite.Language);
        button.Click.AddListener(OnLanguageClick);
        return Add(button);
    }

    private void LayoutPagination()
    {
        var middle = _frame.BottomBar.Height / 2 - 3.ScaleHiDpi();
        _pagination.CenterAcross(Width, middle - _pagination.Height / 2 + 2.ScaleHiDpi());
        var gap = 7.ScaleHiDpi();
        var (before, after) = (_pagination.Left - gap - _prevBtn.Width, _pagination.Right + gap);
        _prevBtn.LocalPosition = new(
            ReadingOrder.FromStart(Width, before, _prevBtn.Width),
            middle - _prevBtn.Height / 2
        );
        // Takes its height from the other arrow; both have the same size, so they stand level.
        _nextBtn.LocalPosition = new(ReadingOrder.FromStart(Width, after, _nextBtn.Width), _prevBtn.Bottom);
    }

    private void LayoutEditButtons()
    {
        var height = UIDefaults.BUTTON_HEIGHT_SCALED;
        // The button grows with the price text. A custom view of another type would count as 0
        // wide and leave only the two gutters.
        var costRowWidth = (_applyBtn.CustomView as UILabelIconLabel)?.GetPreferredSize().X ?? 0;
        var (applyWidth, cancelWidth) = (costRowWidth + 2 * Gutter, 80.ScaleHiDpi());
        var bottom = _frame.HeaderMiddle - height / 2;
        _applyBtn.SetFrame(Width - SmearFrameView.Margin - applyWidth, bottom, applyWidth, height);
        // Placed from the right: the change button keeps the margin, and cancel stands 10 units
        // before it, so a longer price pushes cancel to the left.
        _secondBtn.SetFrame(_applyBtn.Left - 10.ScaleHiDpi() - cancelWidth, bottom, cancelWidth, height);
    }

    private void LayoutCreationButtons()
    {
        var (right, confirmWidth, icon) = (
            Width - SmearFrameView.Margin,
            110.ScaleHiDpi(),
            IconButtonSize.ScaleHiDpi()
        );
        _applyBtn.SetFrame(right - confirmWidth, Gutter / 2, confirmWidth, UIDefaults.BUTTON_HEIGHT_SCALED);
        _secondBtn.SetFrame(right - icon, _frame.HeaderMiddle - icon / 2, icon, icon);
    }

    private void LayoutTitles()
    {
        var (left, height) = (SmearFrameView.Margin, 22.ScaleHiDpi());
        var width = _secondBtn.Left - Gutter - left;
        // With a subtitle the title's middle is 16 units below the top, and its height of 22 puts
        // its bottom at 27 below. The subtitle then spans 28 to 43 below, one unit under the
        // title.
        var middle = _subtitleLbl.Active ? Height - 16.ScaleHiDpi() : _frame.HeaderMiddle;
        _titleLbl.SetFrame(left, middle - height / 2, width, height);
        _subtitleLbl.SetFrame(left, _titleLbl.Bottom - 16.ScaleHiDpi(), width, 15.ScaleHiDpi());
    }
}
