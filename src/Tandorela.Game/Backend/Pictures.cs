using System.Net;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Backend;

/// <summary>Fetches the pictures that the backend and other players name. Null stands for one that cannot be had.</summary>
public static class Pictures
{
    private const int Redirects = 5;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>A Facebook player's <c>player_image</c> is a whole address; anyone else's is a file on the backend.</summary>
    public static Task<PhotoSprite?> OfPlayer(string player_image, string player_auth_type) =>
        player_auth_type == "facebook" ? Download(player_image)
        : player_image == BackendProtocol.NoImage ? Task.FromResult<PhotoSprite?>(null)
        : FromBackend(BackendProtocol.ProfileImagePath, player_image);

    public static Task<PhotoSprite?> OfNews(string fileName) => FromBackend(BackendProtocol.NewsImagePath, fileName);

    /// <summary>
    /// Only over http(s), also after a redirect, without credentials, no more than <see cref="BackendProtocol.MaxImageBytes"/>,
    /// and decoded only up to <see cref="BackendProtocol.MaxImageSide"/> pixels a side.
    /// </summary>
    public static Task<PhotoSprite?> Download(string url)
    {
        if (GameMod.IsOffline || OnTheWeb(url) is not { } first)
        {
            return Task.FromResult<PhotoSprite?>(null);
        }

        var clients = HttpClients.Shared;
        return World.Current.Outside.Run(async closing =>
        {
            using var limit = CancellationTokenSource.CreateLinkedTokenSource(closing);
            limit.CancelAfter(Patience);
            try
            {
                for (var (address, hops) = (first, 0); hops <= Redirects; hops++)
                {
                    using var answer = await clients.For(address).GetAsync(address, HttpCompletionOption.ResponseHeadersRead,
                        limit.Token);
                    if (answer.StatusCode is >= HttpStatusCode.MovedPermanently and < HttpStatusCode.BadRequest
                        && answer.Headers.Location is { } location)
                    {
                        if (OnTheWeb(new Uri(address, location).AbsoluteUri) is not { } next)
                        {
                            return null;
                        }

                        address = next;
                        continue;
                    }

                    await answer.EnsureSuccessStatusCode().Content.LoadIntoBufferAsync(BackendProtocol.MaxImageBytes, limit.Token);
                    var file = await answer.Content.ReadAsByteArrayAsync(limit.Token);
                    return PhotoSprite.Decode(file, largestSide: BackendProtocol.MaxImageSide);
                }

                return null;
            }
            catch (Exception failure) when (failure is HttpRequestException or IOException or OperationCanceledException
                or UriFormatException)
            {
                return null;
            }
        });
    }

    private static Uri? OnTheWeb(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;

    /// <summary>Only the file's name counts, up to its first dot, with its extension: "photo.small.jpg" is "photo.jpg".</summary>
    private static Task<PhotoSprite?> FromBackend(string folder, string stored)
    {
        var stem = Path.GetFileName(stored).Split('.')[0];
        return stem.Length == 0
            ? Task.FromResult<PhotoSprite?>(null)
            : Download(Api_Manager.GetInstance.ApiBaseUrl + folder + Uri.EscapeDataString(stem + Path.GetExtension(stored)));
    }
}
