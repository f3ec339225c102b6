using Microsoft.AspNetCore.Http;

namespace Quendo.LocalServer;

/// <summary>A file part of a multipart form. A file over the limit keeps only its length.</summary>
internal sealed record UploadedFile(string FileName, string ContentType, long Length, byte[]? Bytes)
{
    /// <summary>The largest file that the server takes, in bytes.</summary>
    public const int MaxBytes = 8 * 1024 * 1024;

    /// <summary>The largest request body that the server reads: a file of the largest size, and its form around it.</summary>
    public const int MaxRequestBytes = MaxBytes + (64 * 1024);

    public bool IsTooLarge => Bytes is null;

    public static async Task<UploadedFile> ReadAsync(IFormFile file)
    {
        if (file.Length > MaxBytes)
        {
            return new UploadedFile(file.FileName, file.ContentType, file.Length, null);
        }

        using var bytes = new MemoryStream();
        await file.CopyToAsync(bytes);
        return new UploadedFile(file.FileName, file.ContentType, file.Length, bytes.ToArray());
    }
}
