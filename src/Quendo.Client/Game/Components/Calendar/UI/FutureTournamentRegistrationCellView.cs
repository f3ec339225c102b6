/*
 * Builds the picture, the small event icon and the fixed texts once in the constructor; Update
 * then fills in what depends on the event. The tournament's type comes from the event's TargetId
 * and leads to both the picture and the name. LayoutEvent places the picture first, because the
 * icon is positioned from it and the texts from the icon.
 */
namespace Quendo.QRV.Components.Calendar.UI;

/// <summary>A row of the calendar for the end of a tournament's registration.</summary>
public sealed class FutureTournamentRegistrationCellView : BaseFutureCellView
{
    private readonly UIImage _tournamentImg;
    private readonly UIImage _eventImg;

    public FutureTournamentRegistrationCellView(string name)
        : base(name)
    {
        _endTimeTitle.Text = Strings.Instance["CALENDAR_TOURNAMENT_REGISTRATION_TIMER_STR"];
        _descriptionLbl.Text = Strings.Instance["CALENDAR_TOURNAMENT_REGISTRATION_STR"];
        _tournamentImg = Add(new UIImage("Tournament", TournamentIconSprite.Img1));
        _eventImg = Add(new UIImage("EventIcon", PastEventsSprite.RegisterIc));
    }

    /// <summary>
    /// Hides the base method rather than overriding it, so a call through a base-typed reference
    /// skips the type check, picture and name set here.
    /// </summary>
    public new void Update(bool withBackground, InGameEvent ev)
    {
        ArgChecker.AssertArgNotNull(ev);
        if (ev.Type != InGameEventType.TOURNAMENT_REGISTRATION_END)
        {
            throw new InvalidOperationException("Wrong event type");
        }

        // A type that is no number, or that the tables lack, leaves the row without its picture and name.
        var known = int.TryParse(ev.TargetId, NumberStyles.Any, CultureInfo.InvariantCulture, out var typeId);
        _tournamentImg.Active = known;
        if (known)
        {
            _tournamentImg.LoadImageAsync(Assets.GetTournamentIcon(typeId));
        }

        _titleLbl.Text = (known ? TycoonHelper.GetTournamentData(typeId)?.Name : null) ?? "";
        base.Update(withBackground, ev);
        PerformLayout();
    }

    protected override void LayoutEvent()
    {
        _tournamentImg.Size = new Vector2(40, 40).ScaleHiDpi();
        _tournamentImg.CenterVertically(_sidePadding, Height);
        var side = 22.ScaleHiDpi();
        // Straddles the picture's right edge: at scale 1 the left side lies at Right + 7 - 11, 4
        // units inside it, and the other 18 stick out.
        _eventImg.SetFrame(_tournamentImg.Right + 7.ScaleHiDpi() - (side / 2), _tournamentImg.Bottom, side, side);
        LayoutTextsBetween(_eventImg, _endTimeTitle);
    }
}
