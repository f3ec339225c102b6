/*
 * Shows a facility's upgrade or repair, with the facility's picture, a small badge for the kind of
 * work, and the countdown. Update reads the target id as a facility level id and looks up name,
 * tier and level number from it. The picture loads asynchronously and asks for another layout once
 * it arrives, because LayoutEvent sizes it from the sprite's own proportions.
 */
namespace Quendo.QRV.Components.Calendar.UI;

/// <summary>A row of the calendar for a facility's upgrade or repair under way.</summary>
public sealed class FutureFacilityCellView : BaseFutureCellView
{
    private const float PictureSide = 40;
    private const float WidestPicture = 55;

    private readonly UIImage _facilityImg;
    private readonly UIImage _actionImg;

    public FutureFacilityCellView(string name)
        : base(name)
    {
        _facilityImg = Add(new UIImage("Facility"));
        _actionImg = Add(new UIImage("Action", PastEventsSprite.BuildersIc));
    }

    /// <summary>
    /// Hides the base method of the same signature instead of overriding it: a call through a
    /// BaseFutureCellView variable would set only background and countdown.
    /// </summary>
    public new void Update(bool withBackground, InGameEvent ev)
    {
        ArgChecker.AssertArgNotNull(ev);
        var isUpgrade = ev.Type switch
        {
            InGameEventType.BUILD_FACILITY => true,
            InGameEventType.REPAIR_FACILITY => false,
            _ => throw new InvalidOperationException("Wrong event type"),
        };
        // An id that is no number, or that the tables lack, gives null: the row then has the
        // generic name, no picture, and level 0 in an upgrade's text.
        var level = int.TryParse(ev.TargetId, NumberStyles.Any, CultureInfo.InvariantCulture, out var id)
            ? TycoonHelper.Startup.FacilitiesData.GetFacilityLevelData(id)
            : null;
        ShowFacility(level);
        _endTimeTitle.Text = Strings.Instance[
            isUpgrade ? "CALENDAR_FACILITY_UPGRADE_TIMER_STR" : "CALENDAR_FACILITY_REPAIR_TIMER_STR"
        ];
        _descriptionLbl.Text = isUpgrade
            ? Strings.Instance["CALENDAR_FACILITY_UPGRADE_STR"].FormatSafe(level?.Level ?? 0)
            : Strings.Instance["CALENDAR_FACILITY_REPAIR_STR"];
        _actionImg.LoadImageAsync(isUpgrade ? PastEventsSprite.BuildersIc : PastEventsSprite.RepairIc);
        base.Update(withBackground, ev);
        SetNeedsLayout();
    }

    protected override void LayoutEvent()
    {
        var side = PictureSide.ScaleHiDpi();
        if (_facilityImg.SpriteOriginalSize is { X: > 0, Y: > 0 } sprite)
        {
            // A wide sprite is first fitted to 55 across, then capped at 40 high: 110 by 50
            // becomes 55 by 25, while 110 by 100 would be 55 by 50 and so ends as 44 by 40.
            if (sprite.X > sprite.Y)
            {
                _facilityImg.UpdateSizeByWidth(WidestPicture.ScaleHiDpi());
                if (_facilityImg.Height > side)
                {
                    _facilityImg.UpdateSizeByHeight(side);
                }
            }
            else
            {
                _facilityImg.UpdateSizeByHeight(side);
            }
        }

        // Centres the picture on a slot 40 wide; one that is 55 wide sticks out 7.5 on either
        // side.
        _facilityImg.CenterVertically(_sidePadding + ((side - _facilityImg.Width) / 2), Height);
        _actionImg.SetFrame(_sidePadding + 36.ScaleHiDpi(), _facilityImg.Bottom, 22.ScaleHiDpi(), 22.ScaleHiDpi());
        LayoutTextsBetween(_actionImg, _endTimeTitle);
    }

    /// <summary>A level that the tables lack leaves the row with the generic name and no picture.</summary>
    private void ShowFacility(StartupFacilityLevel? level)
    {
        var facility = level is null ? null : TycoonHelper.GetFacilityData(level.FacilityType);
        _titleLbl.Text = facility?.Name ?? Strings.Instance["CALENDAR_FACILITY_STR"];
        var picture = level is null ? null : Assets.GetFacilityAsset(level.FacilityType, level.Tier);
        _facilityImg.Active = picture is not null;
        if (picture is not null)
        {
            _facilityImg.LoadImageAsync(picture, _ => SetNeedsLayout());
        }
    }
}
