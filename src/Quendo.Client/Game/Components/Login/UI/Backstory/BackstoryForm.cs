namespace Quendo.QRV.Components.Login.UI;

/// <summary>Lets the user swipe through the four backstories and pick one, at the start or for a change later.</summary>
public sealed partial class BackstoryForm : Form, IScreenHandler
{
    private const float CrossFadeSeconds = 0.5f;

    private static readonly ILog Log = LogManager.GetLogger(typeof(BackstoryForm));

    private static readonly BackstoryCharacter[] Pages =
    [
        BackstoryCharacter.PRO,
        BackstoryCharacter.MAFIA,
        BackstoryCharacter.SOCIAL,
        BackstoryCharacter.FINANCE,
    ];

    private readonly Action<Form, BackstoryCharacter, long> _onCharacterSelected;
    private readonly bool _editMode;
    private readonly long _changeCost;
    private readonly UIImage _bgImg1;
    private readonly UIImage _bgImg2;
    private readonly SmearFrameView _frame;
    private readonly UISnapScrollView _charactersScrollPanel;
    private readonly UIPaginationView _pagination;
    private readonly UIButton _prevBtn;
    private readonly UIButton _nextBtn;
    private readonly UILabel _titleLbl;
    private readonly UILabel _subtitleLbl;
    private readonly UIStretchableButton _applyBtn;

    /// <summary>The cancel button of a change, or else the language button.</summary>
    private readonly UIView _secondBtn;

    /// <summary>The character whose background is showing.</summary>
    private BackstoryCharacter _character;

    private Sequence? _bgChangeSequence;

    /// <param name="onCharacterSelected">Gets the form, the choice and the cost. Closing the form is up to it.</param>
    public BackstoryForm(
        BackstoryCharacter selectedCharacter,
        long changeCost,
        bool editMode,
        Action<Form, BackstoryCharacter, long> onCharacterSelected
    )
        : base(nameof(BackstoryForm))
    {
        _onCharacterSelected = ArgChecker.NotNull(onCharacterSelected);
        (_changeCost, _editMode) = (changeCost, editMode);
        Log.DebugFormat("Init [SelectedCharacter: {0}]", selectedCharacter);
        SetFrame(0, 0, ScreenHelper.Width, ScreenHelper.Height);
        LoadImageAsync(Assets.QuestBluePopupBackground);
        _bgImg1 = Add(new UIImage("Bg1", Assets.QuestBluePopupBackground) { PreserveAspect = false });
        _bgImg2 = Add(new UIImage("Bg2", Assets.QuestRedPopupBackground) { PreserveAspect = false });
        _bgImg2.GetCanvasGroup().Alpha = 0;
        _frame = Add(new SmearFrameView("Frame"));
        _charactersScrollPanel = CreatePages();
        _pagination = CreatePagination();
        _prevBtn = CreateArrow("PrevBtn", step: -1);
        _nextBtn = CreateArrow("NextBtn", step: 1);
        _titleLbl = CreateTitle();
        _subtitleLbl = CreateSubtitle();
        _applyBtn = Add(editMode ? CreateChangeButton() : CreateConfirmButton());
        _applyBtn.Click.AddListener(OnApplyClicked);
        _secondBtn = editMode ? CreateCancelButton() : CreateLanguageButton();
        _charactersScrollPanel.CurrentPage = CharacterToPage(selectedCharacter);
    }

    /// <summary>The page that opened the form, which is hidden while the form shows.</summary>
    public UIView? CallingPage { get; set; }

    void IScreenHandler.OnScreen() => CallingPage?.Active = false;

    /// <summary>Whether the back key leaves the form as its cancel button does: a change may be left, the first choice not.</summary>
    public bool MayCancel => _editMode;

    /// <summary>Leaves a change unmade, as the cancel button does.</summary>
    public void Cancel()
    {
        if (_editMode)
        {
            OnCancelClicked();
        }
    }

    protected override void Dispose(bool disposing)
    {
        ShowCallingPage();
        base.Dispose(disposing);
    }

    private static int CharacterToPage(BackstoryCharacter character) => Math.Max(0, Array.IndexOf(Pages, character));

    private static BackstoryCharacter PageToCharacter(int page) => Pages.ElementAtOrDefault(page);

    private static bool IsRed(BackstoryCharacter character) =>
        character is BackstoryCharacter.MAFIA or BackstoryCharacter.FINANCE;

    private void OnApplyClicked()
    {
        var character = PageToCharacter(_charactersScrollPanel.CurrentPage);
        Log.InfoFormat("Apply click: {0}", character);
        _onCharacterSelected.SafeInvoke(this, character, _changeCost);
        ShowCallingPage();
    }

    private void OnCancelClicked()
    {
        Log.Info("Cancel click");
        ShowCallingPage();
        UIHelper.DismissFormOnClickOnce(this, animated: true);
    }

    private void ShowCallingPage()
    {
        if (CallingPage is { IsDisposed: false } page)
        {
            page.Active = true;
        }
    }

    private void OnLanguageClick()
    {
        Log.Info("Languages click");
        Context.Invoke(this, new ShowLanguagesPopupEventArgs("bckstry"));
    }

    private void OnPageChanged(int page)
    {
        Log.InfoFormat("Pagination clicked: {0}", page);
        _charactersScrollPanel.CurrentPage = page;
    }

    private void OnSelectionChanged(int page)
    {
        Log.WarnFormat("OnSelectionChanged: {0}", page);
        UpdateApplyButton(page);
        UpdateBg(page);
        _nextBtn.Enabled = page < Pages.Length - 1;
        _prevBtn.Enabled = page > 0;
    }

    private void UpdateApplyButton(int page) =>
        _applyBtn.Enabled = !_editMode || PageToCharacter(page) != TycoonHelper.MyTycoon.BackstoryCharacter;

    /// <summary>The red background lies over the blue one, so fading it alone is the cross-fade.</summary>
    private void UpdateBg(int page)
    {
        var character = PageToCharacter(page);
        if (IsRed(character) != IsRed(_character))
        {
            var fade = _bgImg2.GetCanvasGroup().TweenAlpha(IsRed(character) ? 1 : 0, CrossFadeSeconds);
            _bgChangeSequence?.Kill();
            _bgChangeSequence = new Sequence().Append(fade.SetEase(Ease.InOutSine));
            _bgChangeSequence.Play();
        }

        _character = character;
    }
}
