/*
 * Shows a syndicate's emblem, name and score in the top strip of a headquarters page and warns
 * when the score is at risk. Update stores the syndicate, fills the controls and asks for a
 * layout, while Refresh only accepts a newer record of the same syndicate and goes through Update
 * with the page's current city. Taps come later and read the stored syndicate, so the edit and
 * warning handlers do nothing until an Update has set it. The sign and the balloon that explains
 * it rest on the same two checks, IsMissingMembers and IsAlmostInactive, and must be changed
 * together.
 */
using Quendo.QRV.Components.Game.UI;

namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>
/// The base of the syndicate headquarters pages: the syndicate's emblem and name in the middle of the top strip, the
/// creator's edit control over them, and the score box at the right with its warnings.
/// </summary>
public class BaseSyndicateFacilityPageView : FacilityGamePageView, ISyndicateGamePageView
{
    private const float EmblemWidth = 48;
    private const float NameMaxWidth = 100;
    private const float NameGap = 5;
    private const float TooltipWidth = 200;
    private const float WholeScoreFrom = 1000;
    private static readonly Vector2 ScoreSize = new(90, 26);

    private static readonly ILog Log = LogManager.GetLogger(typeof(BaseSyndicateFacilityPageView));

    private readonly SyndicateEmblemControl _emblemCtrl;
    private readonly DoubleLineLabel _nameLbl;
    private readonly EditSyndicateButton _editSyndicateBtn;
    private readonly ScoreTextBox _scoreTbx;
    private ISyndicate? _syndicate;

    public BaseSyndicateFacilityPageView(string name)
        : base(name, FacilityType.SYNDICATE, showBackground: true, showTopBackground: true)
    {
        VisitingDisplayMode = VisitingDisplayMode.None;
        _emblemCtrl = SyndicateEmblemControl.CreateEmblem("Emblem", clickEnabled: true, this);
        _nameLbl = Add(new DoubleLineLabel("Name", UIDefaults.HeaderFont) { MaxWidth = NameMaxWidth.ScaleHiDpi() });
        _editSyndicateBtn = Add(new EditSyndicateButton("EditSyndicate") { Active = false });
        _editSyndicateBtn.Click.AddListener(OnEditSyndicateClick);
        _scoreTbx = Add(new ScoreTextBox("Score"));
        _scoreTbx.Click.AddListener(OnScoreClicked);
        _scoreTbx.WarnClick.AddListener(OnScoreWarningClicked);
    }

    public ISyndicate? Syndicate => _syndicate;

    public virtual void Refresh(ISyndicate syndicate)
    {
        Log.Info("Page refresh");
        ArgChecker.AssertArgNotNull(syndicate);
        // Before the first Update the stored syndicate is null and its id matches no real id, so
        // the check rejects a Refresh that comes too early as well as one for another syndicate.
        ArgChecker.AssertIsTrue<InvalidOperationException>(
            _syndicate?.Id == syndicate.Id,
            "Syndicate already initialized, must be same syndicate for updating"
        );
        Update(TycoonData, syndicate);
    }

    /// <param name="tyd">The city that the page belongs to; null when there is none.</param>
    public virtual void Update(TycoonData? tyd, ISyndicate syndicate)
    {
        Log.Info("Update page with data");
        ArgChecker.AssertArgNotNull(syndicate);
        _syndicate = syndicate;
        // The exclamation mark only quiets the compiler: a null city is passed on to the base as
        // null.
        base.Update(tyd!);
        // Only full SyndicateData carries the user's own membership, so for any other record, or
        // without a MeMember, the button is hidden. Setting it on each update also hides it once
        // the role is no longer CREATOR.
        _editSyndicateBtn.Active = syndicate is SyndicateData { MeMember.Role: SyndicateRole.CREATOR };
        _emblemCtrl.SetEmblem(syndicate.Emblem);
        _nameLbl.Text = syndicate.Name;
        _scoreTbx.Text = FormatScore(syndicate.EloRating);
        UpdateScoreWarning(tyd, syndicate);
        SetNeedsLayout();
    }

    protected override void Layout()
    {
        base.Layout();
        var strip = TopStrip;
        _emblemCtrl.UpdateSizeByWidth(EmblemWidth.ScaleHiDpi());
        // The name is laid out twice: first at its greatest width, so that PreferredWidth can be
        // measured, then shrunk to that width, so that the centring below counts the real text and
        // not the empty room beside it.
        _nameLbl.Size = new Vector2(_nameLbl.MaxWidth, strip.Height - UIDefaults.GUTTER_SCALED);
        _nameLbl.PerformLayout();
        _nameLbl.Size = new Vector2(_nameLbl.PreferredWidth, _nameLbl.Height);
        _nameLbl.PerformLayout();

        var gap = NameGap.ScaleHiDpi();
        // Emblem, gap and name are centred as one block: with a page 400 wide, an emblem of 48, a
        // name of 80 and a gap of 5, the emblem starts at (400 - 48 - 80 - 5) / 2 = 133.5.
        var emblemX = (Width - _emblemCtrl.Width - _nameLbl.Width - gap) / 2;
        _emblemCtrl.LocalPosition = new Vector2(emblemX, strip.Y + ((strip.Height - _emblemCtrl.Height) / 2));
        _nameLbl.LocalPosition = new Vector2(
            _emblemCtrl.Right + gap,
            _emblemCtrl.Bottom + ((_emblemCtrl.Height - _nameLbl.Height) / 2)
        );
        // The frame runs from the emblem's left edge to the name's right edge, so it can only be
        // set once both have been placed.
        _editSyndicateBtn.SetFrame(
            _emblemCtrl.Left,
            _emblemCtrl.Bottom,
            _nameLbl.Right - _emblemCtrl.Left,
            _emblemCtrl.Height
        );

        _scoreTbx.Size = ScoreSize.ScaleHiDpi();
        var margin = Math.Max(UIDefaults.GUTTER_SCALED, ScreenHelper.SidePadding);
        _scoreTbx.LocalPosition = new Vector2(
            Width - _scoreTbx.Width - margin,
            strip.Y + ((strip.Height - _scoreTbx.Height) / 2)
        );
    }

    /// <summary>Large scores are shown whole; smaller ones keep a decimal when they have one.</summary>
    private static string FormatScore(float score)
    {
        // The choice is made on the rounded value, so that no needless ",0" or ".0" appears: 12.04
        // rounds to 12 and shows as 12, 12.34 shows with one decimal, and 999.96 rounds to 1000
        // and is shown whole.
        var rounded = Math.Round(score, 1);
        var whole = Math.Abs(rounded) >= WholeScoreFrom || rounded == Math.Round(rounded);
        return score.ToString(whole ? "N0" : "N1", CultureInfo.CurrentCulture);
    }

    private static StartupSyndicateData Rules => TycoonHelper.Startup.SyndicateData;

    /// <summary>
    /// A syndicate that has not played a match yet is not counted as short of members.
    /// </summary>
    private static bool IsMissingMembers(ISyndicate syndicate) =>
        syndicate.MatchesCount >= 1 && syndicate.MembersCount < Rules.MinMembers;

    /// <summary>
    /// Dividing by 2f keeps the half: with a limit of 5 the threshold is 2.5, so the warning starts
    /// at 3 matches. The member check makes this exclusive with IsMissingMembers, so at most one of
    /// the two holds.
    /// </summary>
    private static bool IsAlmostInactive(ISyndicate syndicate) =>
        syndicate is SyndicateData { State: SyndicateState.ACTIVE, MatchesCount: > 0 } full
        && full.MembersCount >= Rules.MinMembers
        && full.MatchesWithoutPr >= Rules.MatchCountToInactive / 2f;

    private void UpdateScoreWarning(TycoonData? tyd, ISyndicate syndicate)
    {
        // The warning is for the user's own city only; a null city fails the pattern too and hides
        // the sign.
        if (tyd is not { Tycoon.IsMe: true })
        {
            _scoreTbx.ShowWarn = false;
        }
        else if (IsMissingMembers(syndicate) && Rules.DropElo)
        {
            (_scoreTbx.ShowWarn, _scoreTbx.WarnSignColor) = (true, ScoreTextBox.WarnColor.Red);
        }
        else if (IsAlmostInactive(syndicate))
        {
            (_scoreTbx.ShowWarn, _scoreTbx.WarnSignColor) = (true, ScoreTextBox.WarnColor.Yellow);
        }
        else
        {
            _scoreTbx.ShowWarn = false;
        }
    }

    /// <summary>The creator's way to the syndicate's description, location and type.</summary>
    private void OnEditSyndicateClick()
    {
        Log.Info("Syndicate edit click");
        // The popup edits full data, so a tap is ignored while there is no syndicate or only a
        // lesser record of it.
        if (_syndicate is not SyndicateData syndicate)
        {
            return;
        }

        var popup = new SyndicateCreatePopup($"EditSyndicatePopup{syndicate.Id}");
        popup.Update(editMode: true, syndicate);
        UIHelper.PushForm(popup, animated: true);
    }

    private void OnScoreClicked()
    {
        Log.Info("Score info click");
        Context.AudioComponent.PlaySFX(AudioEnum.action_selection_click);
        ShowScoreBalloon(Strings.Instance["SYNDICATE_SCORE_TOOLTIP_STR"], title: null);
    }

    private void OnScoreWarningClicked()
    {
        Log.Info("Score warning click");
        if (_syndicate is not { } syndicate)
        {
            return;
        }

        // The same tests in the same order as in UpdateScoreWarning, so that the balloon's text
        // matches the colour of the sign.
        if (IsMissingMembers(syndicate) && Rules.DropElo)
        {
            var text = Strings
                .Instance["SYN_SCORE_DROP_STR"]
                .ReplaceTokens(
                    ("{point_count}", Rules.ScoreDropPenalty.ToString("N0", CultureInfo.CurrentCulture)),
                    ("{member_count}", Rules.MinMembers.ToString("N0", CultureInfo.CurrentCulture))
                );
            ShowScoreBalloon(text, Strings.Instance["SYN_SCORE_DROP_TITLE_STR"]);
        }
        else if (IsAlmostInactive(syndicate))
        {
            // The cast holds because IsAlmostInactive is true only for SyndicateData. With a limit
            // of 10 and 7 matches counted, 3 are left; past the limit the result stays at 0
            // instead of going negative.
            var left = Math.Max(0, Rules.MatchCountToInactive - ((SyndicateData)syndicate).MatchesWithoutPr);
            ShowScoreBalloon(Strings.Instance.ForCount("SYN_INACTIVE_WARN_STR", left).FormatSafe(left), title: null);
        }
    }

    private void ShowScoreBalloon(string text, string? title)
    {
        var balloon = new GeneralInfoPopup("SynScoreTooltip", TooltipWidth.ScaleHiDpi(), text);
        if (title is not null)
        {
            balloon.Title = title;
        }

        balloon.UpdateTarget(_scoreTbx);
        UIHelper.PushForm(balloon, animated: true);
    }
}
