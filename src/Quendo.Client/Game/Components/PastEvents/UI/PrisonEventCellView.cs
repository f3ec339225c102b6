/*
 * Fills one log row with a portrait, a prison icon, texts and, for a shortened term, the picture
 * of the item used. Update sets the contents and then asks for a layout, and LayoutEvent places
 * the parts from left to right between the date and the action button's edge.
 */
namespace Quendo.QRV.Components.PastEvents.UI;

/// <summary>A row of the log for a prison stay: an escape tried, or a term cut short with an item.</summary>
public sealed class PrisonEventCellView : PastEventCellView
{
    private const float PortraitSide = 40;
    private const float PortraitColumn = 60;
    private const float IconSide = 22;
    private const float PictureSide = 45;
    private const float TextStart = 65;

    private readonly TycoonView _tycoonImg;
    private readonly UIImage _prisonImg;
    private readonly UIImage _itemImg;

    public PrisonEventCellView(string name)
        : base(name)
    {
        // The button is switched off here, yet its edges still bound the picture and the texts in
        // LayoutEvent.
        _actionBtn.Active = false;
        _tycoonImg = AddPortrait();
        _prisonImg = Add(new UIImage("Prison", GeneralSprite.Prison));
        _itemImg = Add(new UIImage("Item"));
    }

    public override void Update(int index, InGameEvent evnt)
    {
        base.Update(index, evnt);
        if (evnt is not IInGameTycoonEvent stay)
        {
            return;
        }

        _tycoonImg.Active = stay.Tycoon is not null;
        if (stay.Tycoon is { } tycoon)
        {
            _tycoonImg.Update(tycoon);
        }

        _titleLbl.Text = stay.Tycoon?.FullName ?? "";
        // Hidden first, so that a row used before for a shortened term doesn't keep its picture
        // when it now shows an escape.
        _itemImg.Active = false;
        switch (stay)
        {
            case PrisonEscapeEvent escape:
                _descriptionLbl.Text = Strings.Instance[
                    escape.Result ? "PAST_EVENTS_PRISON_BREAK_SUCCESS_STR" : "PAST_EVENTS_PRISON_BREAK_FAILED_STR"
                ];
                break;
            case ReducePrisonTimeEvent reduced:
                _itemImg.ShowOrHide(ItemPicture(reduced.ItemTypeId));
                _descriptionLbl.Text = Strings.Instance["PAST_EVENTS_PRISON_REDUCE_TIME_STR"];
                break;
        }

        // Must follow the switch, because the width of the texts depends on whether the item
        // picture is active.
        PerformLayout();
    }

    protected override void LayoutEvent()
    {
        var portrait = PortraitSide.ScaleHiDpi();
        _tycoonImg.Size = new Vector2(portrait, portrait);
        // Centres the portrait in its column: (60 - 40) / 2 leaves 10 units on either side.
        _tycoonImg.CenterVertically(DateRight + ((PortraitColumn.ScaleHiDpi() - portrait) / 2), Height);
        _tycoonImg.PerformLayout();
        var icon = IconSide.ScaleHiDpi();
        // Reads the portrait's edges, so the portrait has to be placed first; 0.7 of the icon's
        // width lies over its right-hand side.
        _prisonImg.SetFrame(_tycoonImg.Right - (0.7f * icon), _tycoonImg.Bottom - 2.ScaleHiDpi(), icon, icon);
        var picture = PictureSide.ScaleHiDpi();
        _itemImg.Size = new Vector2(picture, picture);
        _itemImg.CenterVertically(_actionBtn.Right - picture, Height);
        LayoutTextsBetween(DateRight + TextStart.ScaleHiDpi(), _itemImg.Active ? _itemImg.Left : _actionBtn.Left);
    }
}
