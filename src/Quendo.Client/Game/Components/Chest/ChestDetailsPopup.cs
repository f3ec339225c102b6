/*
 * Shows a chest's name as a title above its description, in a popup of fixed size. Show is the way
 * in from a chest category: it looks the chest up in the startup data at the player's current tier
 * and pushes the popup as a form. The texts are set once in the constructor, and Layout just
 * places them.
 */
namespace Quendo.QRV.Components.Chest;

/// <summary>Tells what one kind of chest holds.</summary>
public sealed class ChestDetailsPopup : Popup
{
    private const float TitleHeight = 25;
    private const float Margin = 16;

    private readonly UILabel _titleLbl;
    private readonly UILabel _descriptionLbl;

    public ChestDetailsPopup(string name, StartupChestData chestData)
        : base(name, Assets.PopupBg)
    {
        Size = new Vector2(320, 205).ScaleHiDpi();
        _titleLbl = Add(
            new UILabel(
                "Title",
                UIDefaults.BodyFont,
                Strings.Instance["CHEST_DETAILS_TITLE_STR"].FormatSafe(chestData.Name)
            )
            {
                FontStyle = FontStyle.Bold,
                Color = Colors.DarkYellowColor,
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
            }
        );
        _descriptionLbl = Add(
            new UILabel("Description", UIDefaults.BodyFont, chestData.Description)
            {
                Alignment = UIDefaults.TopLeft,
                RichText = true,
                FontSize = UIDefaults.TEXT_SIZE2,
                BestFit = true,
            }
        );
    }

    /// <summary>Opens the details of a category at the tycoon's chest tier, when the catalogue has them.</summary>
    public static void Show(ChestCategoryType category)
    {
        // A category with no entry at this tier gives null, and then no popup opens.
        if (TycoonHelper.Startup.GetChestData(category, TycoonHelper.MyTycoon.ChestTier) is { } chest)
        {
            UIHelper.PushForm(new ChestDetailsPopup("popup", chest), animated: true);
        }
    }

    protected override void Layout()
    {
        base.Layout();
        var (margin, titleHeight) = (Margin.ScaleHiDpi(), TitleHeight.ScaleHiDpi());
        _titleLbl.SetFrame(0, Height - titleHeight - (margin / 2), Width, titleHeight);
        // The description fills what the title leaves, less a gap of 5. Unscaled, the title's
        // bottom is at 205 - 25 - 8 = 172, so the description runs from 16 up to 167.
        _descriptionLbl.SetFrame(margin, margin, Width - (2 * margin), _titleLbl.Bottom - margin - 5.ScaleHiDpi());
    }
}
