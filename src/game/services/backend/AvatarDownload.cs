/*
 * Checks the address against the allowed hosts, fetches it under a time limit, and decodes the
 * bytes into an image. Start refuses a bad address at once; Fetch follows redirects by hand, and
 * Decode checks the size before unpacking. Refusals come back as null.
 */
using System.Net;
using SkiaSharp;

namespace Tessaroo.Services;

/// <summary>Fetches a picture whose address an opponent chose: from allowed hosts only, within limits.</summary>
public static class AvatarDownload
{
    public const int MaxBytes = 512 * 1024;
    public const int MaxSide = 1024;
    const int MaxRedirects = 3;

    public static readonly Setting<string[]> AllowedHosts = new("avatarHosts", []);
    static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(10);

    internal static Task<SKImage?> Start(string? url)
    {
        var hosts = Engine.Current.Settings.Get(AllowedHosts);
        if (!IHost.IsWebAddress(url ?? "", out var address) || !IsAllowed(address, hosts))
            return Task.FromResult<SKImage?>(null);
        var http = WebRequests.Instance.Client;
        return WebRequests.Instance.Attempt(TimeLimit, expired => Fetch(http, address, hosts, expired));
    }

    static async Task<SKImage?> Fetch(HttpClient http, Uri address, string[] hosts, CancellationToken expired)
    {
        // Every address is checked anew, since a redirect may lead to a host that is not allowed.
        // With three redirects permitted, at most four requests go out.
        for (var redirects = 0; redirects <= MaxRedirects && IsAllowed(address, hosts); redirects++)
        {
            using var reply = await http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, expired);
            if (reply.StatusCode == HttpStatusCode.OK)
            {
                // Only the headers have been awaited so far, so this limit stops an oversized
                // body, by exception, before it is all held in memory.
                await reply.Content.LoadIntoBufferAsync(MaxBytes, expired);
                return Decode(await reply.Content.ReadAsByteArrayAsync(expired));
            }
            if ((int)reply.StatusCode is < 300 or >= 400 || reply.Headers.Location is null)
                break;
            address = new Uri(address, reply.Headers.Location);
        }
        return null;
    }

    /// <summary>
    /// IdnHost gives an international name in its ASCII form, so the list must hold that form.
    /// </summary>
    static bool IsAllowed(Uri address, string[] hosts) =>
        address.Scheme is "http" or "https" && hosts.Contains(address.IdnHost, StringComparer.OrdinalIgnoreCase);

    // The size is read from the header first: a few bytes can unpack into a huge picture.
    static SKImage? Decode(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        // A null codec, meaning unreadable data, fails the pattern too.
        if (codec is not { Info: { Width: <= MaxSide, Height: <= MaxSide } })
            return null;
        using var bitmap = SKBitmap.Decode(codec);
        return bitmap is null ? null : SKImage.FromBitmap(bitmap);
    }
}
