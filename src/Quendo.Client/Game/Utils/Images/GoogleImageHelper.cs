/*
 * Finds the photo address of a Google account through the people service. GetGoogleImageURLAsync
 * answers at once for an account known to have no photo, joins a lookup already under way, or
 * starts one with SendRequest. OnReply picks a photo from the reply, and Answer hands the result
 * to all callbacks waiting for that id. Both collections are static and are emptied when
 * StaticState resets.
 */
using HttpStatusCode = System.Net.HttpStatusCode;

namespace Quendo.QRV.Utils;

/// <summary>Receives the address of an account's photo, or null when it has none.</summary>
public delegate void ImageURLCallback(string socialId, string? imageUrl);

/// <summary>Looks up the profile photos of Google accounts, and remembers the accounts that have none.</summary>
public static class GoogleImageHelper
{
    private const string SizeQuery = "?sz=180";

    private static readonly ILog Log = LogManager.GetLogger(typeof(GoogleImageHelper));
    /// <summary>
    /// Callbacks by account id; an entry means that a request is out, even when its list has become
    /// empty.
    /// </summary>
    private static readonly Dictionary<string, List<ImageURLCallback>> CallbackMap = [];
    private static readonly HashSet<string> InvalidSocialIds = [];

    static GoogleImageHelper() =>
        StaticState.OnReset(() =>
        {
            CallbackMap.Clear();
            InvalidSocialIds.Clear();
        });

    public static void GetGoogleImageURLAsync(string socialId, ImageURLCallback callback)
    {
        ArgChecker.AssertArgNotNullOrEmpty(socialId);
        ArgChecker.AssertArgNotNull(callback);
        if (InvalidSocialIds.Contains(socialId))
        {
            callback(socialId, null);
        }
        else if (CallbackMap.TryGetValue(socialId, out var waiting))
        {
            Log.DebugFormat("Already waiting for image path [{0}]", socialId);
            waiting.Add(callback);
        }
        else
        {
            Log.DebugFormat("Get image path [{0}]", socialId);
            // Must precede SendRequest, which answers the waiting callbacks itself when the
            // request cannot be sent.
            CallbackMap[socialId] = [callback];
            SendRequest(socialId);
        }
    }

    /// <summary>Withdraws a callback that has not been answered yet.</summary>
    public static void RemoveImageCallback(string socialId, ImageURLCallback callback)
    {
        if (CallbackMap.GetValueOrDefault(socialId) is { Count: > 0 } waiting)
        {
            Log.DebugFormat("Removing callback [Id: {0}]", socialId);
            // Matches by delegate equality, so the caller must pass the same method and target as
            // before; a newly written lambda does not match. The entry stays even when empty, so a
            // later caller still joins the running request.
            waiting.Remove(callback);
        }
    }

    private static void SendRequest(string socialId)
    {
        try
        {
            var person = AppDefs.Settings.GooglePeopleUrl + CommonUtils.EscapeURL(socialId);
            var request = WebRequest.Get(
                $"{person}?personFields=photos&key={CommonUtils.EscapeURL(AppDefs.GoogleAPIKey)}"
            );
            request.SetHeader("Content-Type", "application/x-www-form-urlencoded");
            request.SetHeader("referer", AppDefs.Settings.WebSiteHost);
            request.SendAsync(socialId, (_, _) => OnReply(socialId, request));
        }
        catch (Exception exception)
        {
            Log.Warn("Failed to send request", exception);
            // The id is not added to InvalidSocialIds here, so the next call for it sends a new
            // request.
            Answer(socialId, null);
        }
    }

    private static void OnReply(string socialId, WebRequest request)
    {
        Log.DebugFormat(
            "Image path callback [Social id: {0}] [Code: {1}] [Error: {2}]",
            socialId,
            request.StatusCode,
            request.IsNetworkError
        );
        // The last photo marked primary wins, or else the first of all. With A, B and C, of which
        // B and C are primary, C is taken; with none primary, A.
        var photos = ReadPhotos(request);
        var photo =
            photos.LastOrDefault(photo => photo["metadata"].TryGetBoolean("primary")) ?? photos.FirstOrDefault();
        if (photo?.TryGetString("url", emptyAsNull: true) is { } url)
        {
            Log.DebugFormat("Found photo [Id: {0}] [Url: {1}]", socialId, url + SizeQuery);
            Answer(socialId, url + SizeQuery);
        }
        else
        {
            Log.InfoFormat("Bad google image [Id: {0}]", socialId);
            // Added before the answer, so that a callback that asks again at once gets null and
            // causes no second request.
            InvalidSocialIds.Add(socialId);
            Answer(socialId, null);
        }
    }

    /// <summary>
    /// A status other than 200, a body without photos and malformed JSON all give an empty array,
    /// which OnReply treats as no photo.
    /// </summary>
    private static JsonObject[] ReadPhotos(WebRequest request)
    {
        try
        {
            return request.StatusCode == (int)HttpStatusCode.OK
                ? JsonObject.Deserialize(request.ResponseText)?.GetArrayOrEmpty("photos") ?? []
                : [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    private static void Answer(string socialId, string? imageUrl)
    {
        // Removed before the callbacks run, so that one asking for the same id does not change the
        // list while it is walked. After a reset there is no entry, and nobody is called.
        CallbackMap.Remove(socialId, out var waiting);
        waiting?.ForEach(callback => callback(socialId, imageUrl));
    }
}
