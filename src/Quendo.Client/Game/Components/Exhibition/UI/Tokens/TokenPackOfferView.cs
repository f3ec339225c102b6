/*
 * Lets the user leaf through the token packs and exposes the chosen one as Pack, with its cost as
 * PriceText. The buttons call SwitchPack, which moves the index, redraws the card and then raises
 * PackChanged, so that the popup can update the price on its buy button. The index alone decides
 * the pack, the amount and the picture.
 */
namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>Offers one pack of tokens at a time, between buttons that turn to a smaller or a larger one.</summary>
public sealed class TokenPackOfferView : TokenOfferView
{
    /// <summary>
    /// Also bounds the picture names, which run from tokens_store1 to tokens_store6.
    /// </summary>
    private const int MostPacks = 6;

    private static readonly ILog Log = LogManager.GetLogger(typeof(TokenPackOfferView));

    private readonly TycoonCreditPack[] _packs;
    private readonly UIImage _raysImg;
    private readonly UIImage _packImg;
    private readonly UIButton _prevBtn;
    private readonly UIButton _nextBtn;
    private int _index;

    /// <param name="packs">The dearest first, as the server lists them.</param>
    public TokenPackOfferView(IEnumerable<TycoonCreditPack> packs)
        : base("TradeGoldBackground", "Trade", Strings.Instance["EXHIBITION_POPUP_BUY_TICKETS_STR"])
    {
        // Cut before it is reversed: the first six listed are kept, and the last of those becomes
        // index 0, the pack shown first.
        _packs = [.. packs.Take(MostPacks).Reverse()];
        _raysImg = Add(new UIImage("Rays", Assets.RewardsSmallRaysBright) { Alpha = 0.5f }.PivotAtCenter());
        _packImg = Add(new UIImage("TicketsPackage", IAPSprite.TokensStore1).PivotAtCenter());
        _prevBtn = Add(new UIButton("PrevPackage", Assets.MinusButtonAsset));
        _prevBtn.Click.AddListener(() => SwitchPack(-1));
        _nextBtn = Add(new UIButton("NextPackage", Assets.PlusButtonAsset));
        _nextBtn.Click.AddListener(() => SwitchPack(1));
        ShowPack();
    }

    /// <summary>
    /// Not raised for the first pack, so a listener must read PriceText once by itself.
    /// </summary>
    public event Action? PackChanged;

    /// <summary>Null when the server sells none.</summary>
    public TycoonCreditPack? Pack => _packs.ElementAtOrDefault(_index);

    public string PriceText => FormatAmount(Pack?.CreditCost ?? 0);

    protected override void LayoutPicture()
    {
        PlaceAsPicture(_raysImg, 117, 96);
        PlaceAsPicture(_packImg, 90, 69);
        _prevBtn.Size = _nextBtn.Size = new Vector2(26.ScaleHiDpi());
        // Both buttons stick out of the card by 0.3 of their width, one on either side.
        _prevBtn.CenterBeside(_raysImg, -0.3f * _prevBtn.Width);
        _nextBtn.CenterBeside(_raysImg, Width - (0.7f * _nextBtn.Width));
    }

    private void SwitchPack(int step)
    {
        var previous = _index;
        // Wraps at both ends; adding the length keeps a step back from going negative. With 6
        // packs, 0 back gives (0 + 6 - 1) % 6 = 5, and 5 forward gives 12 % 6 = 0. It needs at
        // least one pack, and the refill popup hides this card when there is none.
        _index = (_index + _packs.Length + step) % _packs.Length;
        Log.InfoFormat("Switched package [Prev: {0}] [Curr: {1}]", previous, _index);
        ShowPack();
        PackChanged?.Invoke();
    }

    private void ShowPack()
    {
        // The picture goes by position in the list, not by anything in the pack; without packs the
        // amount is 0.
        _packImg.LoadImageAsync(IAPSprite.GetImagePart($"tokens_store{_index + 1}"));
        AmountLbl.Text = FormatAmount(Pack?.Tokens ?? 0);
    }
}
