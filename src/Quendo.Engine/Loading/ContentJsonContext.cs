using System.Text.Json;
using System.Text.Json.Serialization;
using Quendo.Engine.Drawing;
using Quendo.Engine.Templates;

namespace Quendo.Engine.Loading;

/// <summary>
/// The reading of templates and materials, written at build time: by reflection, the first ones read compiled several
/// hundred methods at the start. Values that <see cref="ContentJson"/>'s converters read are read by those.
/// The records it reads have setters: it would give each init-only property a value, the type's default where the file
/// leaves the property out, and not the record's own.
/// </summary>
[JsonSourceGenerationOptions(
    JsonSerializerDefaults.Web,
    ReadCommentHandling = JsonCommentHandling.Skip,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    UseStringEnumConverter = true
)]
[JsonSerializable(typeof(TemplateNode))]
[JsonSerializable(typeof(Material))]
[JsonSerializable(typeof(JsonElement))]
internal sealed partial class ContentJsonContext : JsonSerializerContext;
