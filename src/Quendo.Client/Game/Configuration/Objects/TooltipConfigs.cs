namespace Quendo.QRV.Configuration.Objects;

/// <summary>The tooltip of a locked facility. Texts are string keys, sizes design units.</summary>
public sealed class FacilityTooltipConfig(
    FacilityType facility,
    Vector2 size,
    string text,
    string? textV2,
    string subtext,
    string? subtextV2,
    Padding padding
)
{
    public FacilityType Facility { get; } = facility;

    public Vector2 Size { get; } = size;

    public string Text { get; } = text;

    public string TextV2 { get; } = textV2.IsNullOrEmpty() ? text : textV2;

    public string Subtext { get; } = subtext;

    public string SubtextV2 { get; } = subtextV2.IsNullOrEmpty() ? subtext : subtextV2;

    /// <summary>Shifts the facility's picture.</summary>
    public Padding Padding { get; } = padding;
}

/// <summary>The tooltip of a resource. Texts are string keys, the width is in design units.</summary>
public sealed class AssetTooltipConfig
{
    public string? Title { get; init; }

    /// <summary>The main text.</summary>
    public string Subtitle { get; init; } = "";

    public string? Subtext { get; init; }

    public float Width { get; init; }

    /// <summary>A sprite of the general atlas.</summary>
    public string? IconAssetKey { get; init; }

    public string? ButtonText { get; init; }

    /// <summary>"center" centres the bullets; otherwise they form a list.</summary>
    public string? AlignBullets { get; init; }

    /// <summary>The ways to get more of the resource.</summary>
    public IReadOnlyList<string> Bullets { get; init; } = [];

    public bool ShowBulletsBg { get; init; }
}

/// <summary>The tooltip of a running booster. Texts are string keys, the width is in design units.</summary>
public sealed record BoosterTooltipConfig(string Title, string Subtitle, string? Effect, float Width);
