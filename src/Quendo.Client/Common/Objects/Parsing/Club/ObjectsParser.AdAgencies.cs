/*
 * Reads the ad agencies' contracts from the server's JSON. A null node gives a null result, and
 * each contract's combined offer text is split by ParseAdOffer into provider and offer id.
 */
using System.Text.RegularExpressions;

namespace Quendo.Common.Objects;

public sealed partial class ObjectsParser
{
    [GeneratedRegex("^([0-9]+)_[0-9]+$")]
    private static partial Regex AD_PROVIDER_ID_REGEX { get; }

    [GeneratedRegex("^[0-9]+_([0-9]+)$")]
    private static partial Regex AD_OFFER_ID_REGEX { get; }

    public AdAgenciesData? ParseAdAgenciesData(JsonObject json) =>
        json.IsNull ? null : new(json.AsList(ParseAdAgencyData));

    /// <summary>
    /// Also serves a single contract outside the list, so it checks for null itself.
    /// </summary>
    public AdAgencyData? ParseAdAgencyData(JsonObject json)
    {
        if (json.IsNull)
        {
            return null;
        }

        var (provider, offerId) = ParseAdOffer(json.ReadString("ofrid"));
        return new()
        {
            Id = json.RequireInt("id"),
            IsActive = json.ReadBool("act"),
            UnlockTime = json.ReadTime("tm"),
            TotalMatches = json.ReadInt("tmtc"),
            CurrentValue = json.ReadInt("val"),
            TotalValue = json.ReadInt("tval"),
            VideoEnabled = json.ReadBool("vid"),
            ActualRewardValue = json.ReadInt("acrw"),
            Provider = provider,
            OfferId = offerId,
            Rewards = ParseRewardList(json, sort: true),
        };
    }

    /// <summary>
    /// Both numbers fall back to -1, which keeps a missing value apart from a sent 0.
    /// </summary>
    public AdAgencyExtra? ParseAdAgencyExtra(JsonObject json) =>
        json.IsNull ? null : new(json.ReadInt("id", -1), json.ReadInt("rwvl", -1));

    /// <summary>
    /// "12_345" gives provider 12 and offer "345". Both patterns demand the whole digits_digits
    /// shape, so a text that yields no provider falls back to PLACEHOLDER with an empty offer id.
    /// </summary>
    private static (NativeAdsProvider Provider, string OfferId) ParseAdOffer(string text) =>
        AD_PROVIDER_ID_REGEX.Match(text).Groups[1].Value.ToIntOrNull() is { } provider
            ? ((NativeAdsProvider)provider, AD_OFFER_ID_REGEX.Match(text).Groups[1].Value)
            : (NativeAdsProvider.PLACEHOLDER, "");
}
