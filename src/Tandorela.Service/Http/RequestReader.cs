/*
 * Turns an HTTP request into a BackendRequest, taking the names from the path and the fields and
 * optional image from the body. ReadAsync sets the body limit by content type, reads the form if
 * there is one, then splits the cleaned path.
 */
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Tandorela.Wire.Backend;

namespace Tandorela.Service.Http;

/// <summary>Reads a call's method name and form, within a size limit.</summary>
internal static class RequestReader
{
    private const int MaxFormBytes = 256 * 1024;
    private const int MaxUploadBytes = BackendProtocol.MaxImageBytes + MaxFormBytes;

    /// <summary>The path with doubled slashes made single: the game joins addresses without looking.</summary>
    public static string CleanPath(HttpRequest request) =>
        "/" + string.Join('/', (request.Path.Value ?? "").Split('/', StringSplitOptions.RemoveEmptyEntries)).Trim();

    /// <exception cref="BadHttpRequestException">The body is too large, cut short or not a form.</exception>
    public static async Task<BackendRequest> ReadAsync(HttpRequest request)
    {
        var isUpload = request.ContentType?.StartsWith("multipart/", StringComparison.OrdinalIgnoreCase) == true;
        // This must come before the form is read: Kestrel refuses a new limit once reading has
        // begun.
        request.HttpContext.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize =
            isUpload ? MaxUploadBytes : MaxFormBytes;
        var form = request.HasFormContentType ? await ReadFormAsync(request) : FormCollection.Empty;
        // "/a//b/c" gives "a" and "b/c"; a bare "/" gives two empty strings.
        var name = CleanPath(request)[1..].Split('/', 2);
        // A field sent twice keeps its last value.
        return new BackendRequest(
            name[0],
            name.ElementAtOrDefault(1) ?? "",
            form.ToDictionary(field => field.Key, field => field.Value[^1] ?? ""),
            form.Files["player_image"] is { } file ? await BytesAsync(file) : null);
    }

    private static async Task<IFormCollection> ReadFormAsync(HttpRequest request)
    {
        // BadHttpRequestException is itself an IOException, so the filter lets it pass with its
        // own status, such as 413 for an oversized body.
        try
        {
            // With the threshold at the largest body limit, an image stays in memory instead of
            // spilling into a temporary file.
            return await request.ReadFormAsync(new FormOptions { MemoryBufferThreshold = MaxUploadBytes });
        }
        catch (Exception failure) when (failure is InvalidDataException or NotSupportedException or OperationCanceledException
            or (IOException and not BadHttpRequestException))
        {
            throw new BadHttpRequestException("The form cannot be read.");
        }
    }

    private static async Task<byte[]> BytesAsync(IFormFile file)
    {
        using var bytes = new MemoryStream();
        await file.CopyToAsync(bytes);
        return bytes.ToArray();
    }
}
