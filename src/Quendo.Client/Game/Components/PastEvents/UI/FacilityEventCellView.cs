/*
 * Shows a facility upgrade or repair event as a list row. Update turns the event's target id into
 * a facility level, fills the texts and pictures from it and keeps it in a field, which
 * OnActionClick reads later to open that facility in the selected city. The base class's sealed
 * Layout calls LayoutEvent once the date and button are placed, and mirrors the row afterwards, so
 * positions here are worked out from left to right only.
 */
namespace Quendo.QRV.Components.PastEvents.UI;

/// <summary>A row of the log for a facility that was upgraded or repaired, with a button to its page.</summary>
public sealed class FacilityEventCellView : PastEventCellView
{
    private const float IconSide = 22;
    private const float PictureColumn = 65;
    private const float WidestPicture = 55;
    private const float HighestPicture = 40;

    private static readonly ILog Log = LogManager.GetLogger(typeof(FacilityEventCellView));

    private readonly UIImage _facilityImg;
    private readonly UIImage _eventIconImg;
    private StartupFacilityLevel? _facilityLevelData;

    public FacilityEventCellView(string name)
        : base(name)
    {
        _actionBtn.Text = Strings.Instance["PAST_EVENTS_ACTION_FACILITY"];
        _facilityImg = Add(new UIImage("Facility"));
        _eventIconImg = Add(new UIImage("EventIcon", PastEventsSprite.UpgradeIc));
    }

    public override void Update(int index, InGameEvent evnt)
    {
        base.Update(index, evnt);
        var repaired = evnt.Type == InGameEventType.REPAIR_FACILITY;
        // Null when the target id is not a number. The texts then become empty and the picture is
        // hidden, so a reused row does not keep those of its former event.
        _facilityLevelData = FindFacilityLevel(evnt, Log);
        var level = _facilityLevelData;
        _titleLbl.Text = level is null ? "" : TycoonHelper.GetFacilityData(level.FacilityType)?.Name ?? "";
        _descriptionLbl.Text = level is null
            ? ""
            : Strings
                .Instance[repaired ? "PAST_EVENTS_FACILITY_REPAIRED_STR" : "PAST_EVENTS_FACILITY_UPGRADED_STR"]
                .FormatSafe(level.Level);
        _eventIconImg.LoadImageAsync(repaired ? PastEventsSprite.RepairIc : PastEventsSprite.UpgradeIc);
        var picture = level is null ? null : Assets.GetFacilityAsset(level.FacilityType, level.Tier);
        _facilityImg.Active = picture is not null;
        if (picture is not null)
        {
            // LayoutEvent sizes the picture from its sprite, so the row is laid out again once the
            // load calls back.
            _facilityImg.LoadImageAsync(picture, _ => SetNeedsLayout());
        }

        SetNeedsLayout();
    }

    protected override void OnActionClick()
    {
        Log.Info("Action click");
        if (_facilityLevelData is not { } level || TycoonHelper.Selected() is not { } city)
        {
            Log.Warn("Missing facility level data, ignoring click");
            return;
        }

        Context.Invoke(this, new ShowFacilityEventArgs(city.Id, level.FacilityType));
    }

    protected override void LayoutEvent()
    {
        var icon = IconSide.ScaleHiDpi();
        if (_facilityImg.SpriteOriginalSize is { X: > 0, Y: > 0 } sprite)
        {
            var (widest, highest) = (WidestPicture.ScaleHiDpi(), HighestPicture.ScaleHiDpi());
            // The tighter limit decides, so the picture fits 55 by 40 before scaling: a 110x40
            // sprite gives 0.5 against 1 and is sized by width, a 50x80 one gives 1.1 against 0.5
            // and is sized by height.
            if (widest / sprite.X <= highest / sprite.Y)
            {
                _facilityImg.UpdateSizeByWidth(widest);
            }
            else
            {
                _facilityImg.UpdateSizeByHeight(highest);
            }
        }

        // Centres the picture in a slot 55 wide that starts 5 after the date; a picture 25 wide
        // moves in by a further 15.
        _facilityImg.CenterVertically(
            DateRight + 5.ScaleHiDpi() + ((WidestPicture.ScaleHiDpi() - _facilityImg.Width) / 2),
            Height
        );
        _eventIconImg.SetFrame(DateRight + PictureColumn.ScaleHiDpi() - icon, _dateTitle.Bottom, icon, icon);
        LayoutTextsBetween(DateRight + PictureColumn.ScaleHiDpi(), _actionBtn.Left);
    }
}
