/*
 * Collects and checks two names, then passes them to the callback. Init fills the fields once the
 * popup is ready, and a press of the button runs Validate. Valid names go out at once when the
 * price is below 1, otherwise only after the player confirms the gold. The random button takes a
 * separate path: it fetches suggestions and OnClubNames writes one into the club field.
 */
namespace Quendo.QRV.Components.Login.UI;

/// <summary>
/// Asks for the manager's and the club's name, of a new club or for a change. Its caller closes it; the player can close
/// it too, unless the club must be named before anything else.
/// </summary>
public sealed partial class ClubNamePopup : Popup
{
    private static readonly string[] ClubsSuffix =
    [
        "Athletic",
        "City",
        "Rangers",
        "Rovers",
        "Town",
        "United",
        "Wanderers",
    ];

    private readonly Action<string, string> _onFinishEdit;
    private readonly int _editCreditCost;
    private readonly EmblemPreview _preview;
    private readonly NameField _playerName;
    private readonly NameField _clubName;
    private readonly UIButton _randomClubNameBtn;
    private readonly SpinnerView _loadingClubsSpinner;
    private readonly UILabel _disclaimerLbl;

    /// <param name="editCreditCost">In gold; less than 1 is free.</param>
    /// <param name="onFinishEdit">Gets the manager's name and the club's, both valid and trimmed.</param>
    public ClubNamePopup(
        ClubNamePopupState state,
        int editCreditCost,
        ClubEmblem emblem,
        Action<string, string> onFinishEdit
    )
        : base(nameof(ClubNamePopup), Assets.PopupBg)
    {
        _onFinishEdit = ArgChecker.NotNull(onFinishEdit);
        _editCreditCost = editCreditCost;
        Size = new Vector2(440, 223).ScaleHiDpi();
        SetTitle(Strings.Instance["CLUB_NAME_TITLE_STR"], UIDefaults.HeaderFont, Colors.RedColor, width: 190);
        _preview = new EmblemPreview(this);
        _preview.Emblem.SetEmblem(emblem);
        _playerName = Add(new NameField("PlayerName", Strings.Instance["CLUB_NAME_MANGER_NAME_STR"]));
        _clubName = Add(new NameField("ClubName", Strings.Instance["CLUB_NAME_TEAM_NAME_STR"]));
        _randomClubNameBtn = CreateRandomButton();
        _loadingClubsSpinner = Add(new SpinnerView("Spinner") { Active = false });

        // A club that must be named first cannot be left without names.
        CloseButton.Active = state != ClubNamePopupState.InitialForce;
        var isEdit = state == ClubNamePopupState.Edit;
        // The note about a free change and the button with a price exclude each other: an edit
        // shows one or the other, and a new club shows neither.
        _disclaimerLbl = CreateDisclaimer(shown: isEdit && IsFree);
        SetButtons([
            isEdit && !IsFree ? CreateCostButton() : UIHelper.CreateButton("ACCEPT_STR", Assets.BlueStretchedButton),
        ]);
        OnReady(Init);
    }

    public enum ClubNamePopupState
    {
        Initial = 0,
        InitialForce = 1,
        Edit = 2,
    }

    private bool IsFree => _editCreditCost < 1;

    protected override void OnPopupButtonClick(object sender, int index)
    {
        if (!Validate())
        {
            return;
        }

        // Read before the confirmation opens, so the callback gets exactly the names that were
        // validated and paid for, whatever the fields hold later.
        var (playerName, clubName) = (_playerName.Text, _clubName.Text);
        if (IsFree)
        {
            _onFinishEdit(playerName, clubName);
            return;
        }

        TycoonHelper.ConfirmGoldSpend(
            _editCreditCost,
            Strings.Instance.ForCount("CLUB_NAME_CONFIRM_STR", _editCreditCost).FormatSafe(_editCreditCost),
            Strings.Instance["OK_STR"],
            () => _onFinishEdit(playerName, clubName)
        );
    }

    /// <summary>
    /// Joins a random first word and a random suffix: "Northgate" and "Rovers" give "Northgate
    /// Rovers". OnClubNames calls it only with a list that has entries.
    /// </summary>
    private static string RandomizeClubName(string[] clubNames) =>
        $"{CommonUtils.GetRandomValue(clubNames)} {CommonUtils.GetRandomValue(ClubsSuffix)}";

    private void Init()
    {
        // With no current user, or a name not yet set, the fields start empty.
        var me = TycoonHelper.Me();
        _playerName.Text = me?.FullName ?? "";
        _clubName.Text = me?.ClubName ?? "";
    }

    /// <summary>
    /// Both fields are checked before returning, so the player sees both errors at once; null
    /// clears an earlier one. Length is tested first, so a club name that is too short and not
    /// ASCII is reported as too short. The ASCII rule does not apply to the manager's name.
    /// </summary>
    private bool Validate()
    {
        _playerName.ShowError(_playerName.Text.Length < NameField.ShortestName ? "CLUB_NAME_TOO_SHORT_STR" : null);
        _clubName.ShowError(
            _clubName.Text.Length < NameField.ShortestName ? "CLUB_NAME_TOO_SHORT_STR"
            : !_clubName.Text.ContainsOnlyAsciiCharacters() ? "CLUB_NAME_ILLEGAL_STR"
            : null
        );
        return !_playerName.HasError && !_clubName.HasError;
    }

    private void OnRandomizeClubNameClick()
    {
        // The button stays disabled until the reply arrives, so a second click cannot start
        // another fetch meanwhile.
        ShowFetching(true);
        ClubNameSuggestions.FetchClubNames(OnClubNames);
    }

    private void OnClubNames(string[]? clubNames, Exception? error)
    {
        // The reply can arrive after the popup is gone, when its views must no longer be touched.
        if (IsDisposed)
        {
            return;
        }

        ShowFetching(false);
        // A null or empty list leaves the name in the field as it was.
        if (clubNames is { Length: > 0 })
        {
            _clubName.Text = RandomizeClubName(clubNames);
        }

        UIErrorHelper.HandleError(error);
    }

    private void ShowFetching(bool fetching)
    {
        _loadingClubsSpinner.Active = fetching;
        _randomClubNameBtn.Enabled = !fetching;
    }
}
