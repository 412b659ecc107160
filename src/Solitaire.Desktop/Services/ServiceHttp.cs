using System.Net;

namespace Solitaire.Desktop.Services;

/// <summary>
/// The one HTTP client of the remote services: standard certificate validation, bounded headers, no
/// redirects (a request goes only to the address the player configured), and no overall timeout, as
/// each request sets its own deadline.
/// </summary>
public static class ServiceHttp
{
    public static HttpClient Create() =>
        new(new SocketsHttpHandler
        {
            ConnectTimeout = TimeSpan.FromSeconds(15),
            AllowAutoRedirect = false,
            MaxResponseHeadersLength = 64,
            AutomaticDecompression = DecompressionMethods.All,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        })
        {
            Timeout = Timeout.InfiniteTimeSpan,
            DefaultRequestHeaders = { { "User-Agent", "Solitaire" } },
        };
}
