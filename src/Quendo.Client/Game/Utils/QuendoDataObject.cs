namespace Quendo.QRV.Utils;

/// <summary>One entry of a <see cref="TycoonDataCache"/>.</summary>
public sealed class QuendoDataObject
{
    public QuendoDataObject(string tycoonId)
    {
        ArgChecker.AssertArgNotNullOrEmpty(tycoonId);
        TycoonId = tycoonId;
    }

    /// <summary>The tycoon or syndicate that the entry belongs to.</summary>
    public string TycoonId { get; }
    public object? Data { get; set; }
    public int Version { get; set; }
}
