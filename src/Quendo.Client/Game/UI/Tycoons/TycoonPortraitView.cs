/*
 * Shows a bot or silhouette picture as its own image and lays a photo over it for a human with a
 * social id. Update passes the account to ShowAccount, which drops the old photo and starts the
 * search for the new one. A Google address arrives through a callback, a Facebook address is built
 * on the spot, and both end in ShowPhoto. The _account field holds the account wanted now, against
 * which answers are checked.
 */
namespace Quendo.QRV.UI;

/// <summary>A tycoon's bare picture: the photo of the social account, or a drawing where there is none.</summary>
public class TycoonPortraitView : UIImage
{
    private UIImage? _photo;
    private (LoginType Login, string Id)? _account;

    public TycoonPortraitView(string name)
        : base(name, GeneralSprite.Siluet)
    {
        PreserveAspect = false;
    }

    public void Update(ITycoonSummary tycoon)
    {
        ArgumentNullException.ThrowIfNull(tycoon);
        LoadImageAsync(
            tycoon.Type switch
            {
                TycoonType.BOT => GeneralSprite.Bot,
                TycoonType.BOT_FRIEND => GeneralSprite.BotMarlo,
                _ => GeneralSprite.Siluet,
            }
        );
        // Bots, and humans with a null or empty social id, give a null account, which clears an
        // earlier photo.
        ShowAccount(tycoon is { Type: TycoonType.HUMAN, SocialId: { Length: > 0 } id } ? (tycoon.LoginType, id) : null);
    }

    public override void OnDestroy()
    {
        StopLookup();
        base.OnDestroy();
    }

    private void ShowAccount((LoginType Login, string Id)? account)
    {
        // Repeated updates for one account keep its photo or its running lookup.
        if (account == _account)
        {
            return;
        }

        // Has to run before _account changes, since it reads the old id from there.
        StopLookup();
        _account = account;
        if (_photo is not null)
        {
            // An image keeps its last picture while it loads, and a recycled cell must never show a stranger's.
            _photo.Active = false;
            RemoveChild(_photo);
            _photo = null;
        }

        switch (account)
        {
            case (LoginType.Google, var id):
                GoogleImageHelper.GetGoogleImageURLAsync(id, ShowPhoto);
                break;
            case (LoginType.Facebook, var id):
                ShowPhoto(id, AppDefs.Settings.FBPictureUrl.Replace("{id}", Uri.EscapeDataString(id)));
                break;
        }
    }

    private void StopLookup()
    {
        if (_account is (LoginType.Google, var id))
        {
            GoogleImageHelper.RemoveImageCallback(id, ShowPhoto);
        }
    }

    private void ShowPhoto(string socialId, string? url)
    {
        // An answer can come after the view was disposed or given another account.
        if (string.IsNullOrEmpty(url) || IsDisposed || socialId != _account?.Id)
        {
            return;
        }

        // The local keeps this very image, so the load callback can tell whether _photo was
        // replaced meanwhile.
        var photo = _photo = this.AddUnscaled(new UIImage("Photo") { Active = false, PreserveAspect = false });
        photo.Transform.StretchToParent();
        photo.LoadImageAsync(
            new WebAsset($"portrait_{socialId}", url, cache: true),
            Context.ImageCacheManager.GetCache(),
            waitForLoading: false,
            texture => photo.Active = texture is not null && photo == _photo
        );
    }
}
