/*
 * Compares the assets that the client names with the manifest of the built content. The names come
 * from two sources: reflection over the client's assembly finds those in static members, enums and
 * tables, and the parsed source code finds those written out inside methods. Most checks hand
 * their descriptors to AssertBuilt, which looks them up in the manifest read once for the class;
 * the sprite check asks the atlas classes themselves.
 */
using System.Reflection;
using System.Text.Json;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Quendo.Client.Tests.ContentChecks;

/// <summary>Checks that the built content holds every asset that the client names.</summary>
public class AssetChecks : GameTest
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Type[] ClientTypes = typeof(Assets).Assembly.GetTypes();
    private static readonly HashSet<(string Bundle, string Name, string Kind)> Built = ReadManifest();

    [Fact]
    public void Every_descriptor_in_a_static_member_is_built()
    {
        // A static field of an open generic type has no value to read, and reflection throws when
        // asked for one, so such types are left out.
        var types = ClientTypes.Where(type => !type.ContainsGenericParameters).ToList();
        var fields = types
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => field.FieldType.IsAssignableTo(typeof(LocalAsset)));
        // Types without an Asset property yield null here, which OfType drops below together with
        // unset fields.
        var atlases = types.Select(type => type.GetProperty("Asset", Statics)?.GetValue(null));
        var assets = fields.Select(field => field.GetValue(null)).Concat(atlases).OfType<LocalAsset>().ToList();

        // Guards the search itself: if reflection found nothing, the check below would pass on an
        // empty list.
        Assert.Contains(Assets.PopupBg, assets);
        AssertBuilt(assets);
    }

    /// <summary>
    /// Creations with a computed name or bundle are passed over, since the source does not tell
    /// their value. The descriptors are rebuilt as plain LocalAsset, so only bundle and name are
    /// compared, not the kind.
    /// </summary>
    [Fact]
    public void Every_descriptor_spelled_out_in_a_method_is_built() =>
        AssertBuilt(
            from creation in Sources.Client.OfType<ObjectCreationExpressionSyntax>()
            where creation.Type.ToString() is nameof(LocalAsset) or nameof(TemplateAsset)
            let texts = creation.ArgumentList?.Arguments.Select(argument => argument.Expression.AsText()).ToArray()
            where texts is [not null] or [not null, not null, ..]
            select new LocalAsset(texts[0]!, texts.ElementAtOrDefault(1))
        );

    /// <summary>
    /// The atlas is the client type named by the call's first word. Only a definite false counts as
    /// a fault: a computed key, an unknown type or one without ContainsKey is skipped.
    /// </summary>
    [Fact]
    public void Every_sprite_key_that_is_spelled_out_is_in_its_atlas() =>
        Sources.AssertNone(
            from call in Sources.Client.OfType<InvocationExpressionSyntax>()
            where call.Expression.GetLastToken().Text == nameof(GeneralSprite.GetImagePart)
            let key = call.ArgumentList.Arguments[0].Expression.AsText()
            let atlas = Array.Find(ClientTypes, type => type.Name == call.GetFirstToken().Text)
            where key is not null && atlas?.GetMethod(nameof(GeneralSprite.ContainsKey))?.Invoke(null, [key]) is false
            select $"{call.Place()} {call}"
        );

    [Fact]
    public void Every_facility_has_its_pictures() =>
        AssertBuilt(
            from type in Enum.GetValues<FacilityType>()
            from tier in (float[])[1.01f, 1.02f, 1.04f, 2.01f, 2.03f, 2.05f, 3.01f]
            select Assets.GetFacilityAsset(type, tier)!,
            "texture"
        );

    [Fact]
    public void Every_sound_has_its_clip() =>
        AssertBuilt(Assets.SoundAssets.Keys.Select(clip => new LocalAsset(clip, Assets.AudioBundleName)), "audio");

    [Fact]
    public void Every_effect_has_its_template() =>
        AssertBuilt(Enum.GetNames<EffectTemplate>().Select(name => new LocalAsset(name)), "template");

    /// <summary>
    /// Lists the assets that have no match in the manifest. A given kind wins over the one that the
    /// descriptor's type implies; when neither names a kind, any kind matches. A missing bundle is
    /// compared as an empty string.
    /// </summary>
    private static void AssertBuilt(IEnumerable<LocalAsset> assets, string? kind = null) =>
        Sources.AssertNone(
            from asset in assets
            let wanted = kind
                ?? asset switch
                {
                    TemplateAsset => "template",
                    SpriteAsset => "texture",
                    _ => null,
                }
            where
                !Built.Any(built =>
                    built.Bundle == (asset.Bundle ?? "")
                    && built.Name == asset.Name
                    && built.Kind == (wanted ?? built.Kind)
                )
            select $"{asset.Bundle}/{asset.Name}"
        );

    /// <summary>
    /// Interpolation turns a JSON null into an empty string, the same form that AssertBuilt gives a
    /// missing bundle. The set is filled before the document is disposed. A missing file or
    /// property throws in the static initializer and so fails all the tests of the class.
    /// </summary>
    private static HashSet<(string, string, string)> ReadManifest()
    {
        using var manifest = JsonDocument.Parse(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Content", "manifest.json"))
        );
        return
        [
            .. manifest
                .RootElement.GetProperty("assets")
                .EnumerateArray()
                .Select(asset =>
                    ($"{asset.GetProperty("bundle")}", $"{asset.GetProperty("name")}", $"{asset.GetProperty("kind")}")
                ),
        ];
    }
}
