/*
 * Builds its views once and refills them for each player: the constructor creates the labels, the
 * bar and one icon for each use of an age reduction item, Update writes a player's figures into
 * them, and LayoutContent gives them their places. The two later steps meet in the views' Active
 * flags, which decide what takes up room. Layout runs from the bottom up, each step handing the
 * height reached so far to the next.
 */
namespace Quendo.QRV.Components.PlayerProfile.UI;

/// <summary>The balloon that tells how near a player's birthday is, what age costs him and how it can be undone.</summary>
public sealed class PlayerAgeInfoPopup : ExplanationBalloon
{
    private const int AgeReductionItemId = 6001;
    private const float ItemSize = 36;
    private const float ItemGap = 4;
    private const float BottomMargin = 16;

    /// <summary>Keeps a sliver of the bar filled on the birthday itself.</summary>
    private const float LeastDays = 0.001f;

    private readonly UILabel _textLbl;
    private readonly UIProgressBar _progressBar;
    private readonly UILabel _effectTitleLbl;
    private readonly UIImage _effectBackgroundImg;
    private readonly UILabel _malusTitleLbl;
    private readonly UILabel _malusLbl;
    private readonly UILabel _malusBaseLbl;
    private readonly UILabel _effectLbl;
    private readonly UIImage _itemBackgroundImg;
    private readonly UILabel _itemTitleLbl;
    private readonly List<UIColorscaleImage> _itemImages;
    private readonly UILabel _itemCountLbl;

    public PlayerAgeInfoPopup(string name)
        : base(name, Strings.Instance["TOOTIP_PLAYER_AGE_TITLE_STR"], width: 220)
    {
        _textLbl = AddText("Text", Strings.Instance["TOOTIP_PLAYER_AGE_DESC_STR"]);
        _progressBar = Add(new UIProgressBar("Progress") { Color = Colors.BlueVividColor });
        _effectTitleLbl = AddText(
            "EffectTitle",
            Strings.Instance["TOOTIP_PLAYER_AGE_EFFECT_TITLE_STR"],
            FontStyle.Bold | FontStyle.Underline
        );
        _effectBackgroundImg = AddPlate("EffectBg");
        _malusTitleLbl = AddText("MalusTitle", Strings.Instance["TOOTIP_PLAYER_AGE_CURRENT_EFFECT_TITLE_STR"]);
        _malusLbl = AddFigure("Malus", null);
        _malusBaseLbl = AddText("MalusBase", null);
        _effectLbl = AddText(
            "Effect",
            Strings.Instance["TOOTIP_PLAYER_AGE_EFFECT_STR"].FormatSafe(TycoonHelper.PLAYER_MALUS_AGE)
        );

        var item = TycoonHelper.GetItem(AgeReductionItemId);
        _itemBackgroundImg = AddPlate("ItemBg");
        _itemTitleLbl = AddText("ItemTitle", item?.Name);
        // An unknown item gives an empty list; otherwise there is one icon for each possible use,
        // so the list's length also serves as the total in the count label.
        _itemImages = item is null ? [] : [.. Enumerable.Range(0, item.MaxUses).Select(use => AddItem(item, use))];
        _itemCountLbl = AddFigure("ItemCount", "0/0");
        // The item block shows or hides as a whole, and it also hides for an item whose MaxUses is
        // 0. LayoutContent reads the plate's flag to decide whether to reserve room.
        _itemBackgroundImg.Active = _itemTitleLbl.Active = _itemCountLbl.Active = _itemImages.Count > 0;
    }

    public void Update(Player player)
    {
        ArgChecker.NotNull(player);
        var sinceBirthday = Context.CurrentServerTime - player.LastAgeIncrease;
        // Milliseconds become days here. The lower limit also catches a LastAgeIncrease later than
        // the current server time, which would otherwise give a negative fill.
        var days = Math.Max(LeastDays, sinceBirthday / TimeSpan.MillisecondsPerDay);
        // With a year of 28 days, 7 days since the last birthday fill 0.25 of the bar.
        _progressBar.Progress = days / TycoonHelper.Startup.CustomData.PlayerAgeYearDuration;

        // A multiplier of 0.85 reads as "15" and one of 1 as "0", since Loss rounds to whole per
        // cents.
        _malusLbl.Text = Strings.Instance["TOOTIP_PLAYER_AGE_PHYSICAL_EFFECT_STR"].FormatSafe(Loss(player.AgeMalus));
        _malusBaseLbl.Text = Strings
            .Instance["TOOTIP_PLAYER_AGE_PHYSICAL_BASE_EFFECT_STR"]
            .FormatSafe(Loss(player.AgeBaseMalus));
        // The plain effect title and the malus block exclude each other; the age limit itself
        // already counts as ageing.
        var isAgeing = player.Age >= TycoonHelper.PLAYER_MALUS_AGE;
        _effectTitleLbl.Active = !isAgeing;
        _effectBackgroundImg.Active = _malusTitleLbl.Active = _malusLbl.Active = _malusBaseLbl.Active = isAgeing;

        foreach (var (use, image) in _itemImages.Index())
        {
            // Icons count from 0, so with three icons and AgeReductions at 1 the first keeps its
            // colour, the other two turn grey and the label reads "1/3".
            image.IsGrayscale = use >= player.AgeReductions;
        }

        _itemCountLbl.Text = $"{player.AgeReductions}/{_itemImages.Count}";
        // The flags and texts set above change which rows exist and how high they are, so the
        // places must be worked out again.
        SetNeedsLayout();
    }

    protected override float LayoutContent()
    {
        var top = Stack(_effectLbl, _itemBackgroundImg.Active ? LayoutItems() : 0, gap: 10);
        // Exactly one of the two blocks goes above the effect text, following the flag that Update
        // set.
        top = _effectTitleLbl.Active ? Stack(_effectTitleLbl, top, gap: 4) : LayoutMalus(top);
        _progressBar.Size = new Vector2(110, 12).ScaleHiDpi();
        _progressBar.CenterAcross(Width, top + 10.ScaleHiDpi());
        return Stack(_textLbl, _progressBar.Top, gap: 6);
    }

    /// <summary>The per cent that a multiplier takes away.</summary>
    private static string Loss(float multiplier) =>
        ((1 - multiplier) * 100).ToString("N0", CultureInfo.InvariantCulture);

    private UILabel AddFigure(string name, string? text)
    {
        var label = AddText(name, text, FontStyle.Bold);
        (label.FontSize, label.Color, label.BestFit) = (UIDefaults.TEXT_SIZE_LARGE, Colors.RedColor, true);
        return label;
    }

    private UIColorscaleImage AddItem(Item item, int use)
    {
        var image = Add(new UIColorscaleImage($"Item{use}"));
        // The load is not awaited. LayoutItems sizes the icon from ItemSize, so its frame does not
        // depend on the picture.
        image.LoadImageAsync(Assets.GetItemImage(item.Category, item.Id));
        return image;
    }

    private float LayoutItems()
    {
        var (size, bottom) = (ItemSize.ScaleHiDpi(), BottomMargin.ScaleHiDpi());
        var left = 2 * UIDefaults.GUTTER_SCALED;
        foreach (var image in _itemImages)
        {
            image.SetFrame(left, bottom, size, size);
            // Before scaling, each icon moves the next one 40 along: 36 for itself and 4 for the
            // gap. What remains of the inner width goes to the count label.
            left = image.Right + ItemGap.ScaleHiDpi();
        }

        _itemCountLbl.SetFrame(left, bottom, InnerWidth - left, size);
        return Enclose(_itemBackgroundImg, bottom, Stack(_itemTitleLbl, bottom + size, gap: 2));
    }

    private float LayoutMalus(float above)
    {
        // The lowest label is placed first, so the rows read title, current loss, base loss from
        // the top. The plate is fitted last because it needs both ends of the block.
        var top = Stack(_malusBaseLbl, above, gap: 10);
        top = Stack(_malusLbl, top, gap: 2);
        top = Stack(_malusTitleLbl, top, gap: 2);
        return Enclose(_effectBackgroundImg, _malusBaseLbl.Bottom, top);
    }
}
