using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;
using Solitaire.Engine;

namespace Solitaire.Desktop.Services;

/// <summary>
/// Where the remote services and the outside pages are, read from a JSON file. Nothing is built in:
/// a missing file configures nothing, and so does a malformed one, after one log line.
/// </summary>
public sealed partial record ServicesSettings
{
    public const string FileName = "services.json";

    /// <summary>Read no further: a settings file is a few lines.</summary>
    private const int MaxBytes = 64 * 1024;

    /// <summary>
    /// Shared by the missing-file and failure paths. Its addresses and pages are null, so
    /// HasServices is false and RemoteServices creates no HTTP client from it.
    /// </summary>
    public static readonly ServicesSettings None = new();

    /// <summary>The address of the remote-configuration document.</summary>
    public Uri? RemoteConfig { get; init; }

    /// <summary>The push server, speaking ntfy's subscribe API.</summary>
    public Uri? PushServer { get; init; }

    public string PushTopic { get; init; } = ServiceControl.DefaultTopic;

    public string? StorePage { get; init; }
    public string? PolicyPage { get; init; }
    public string? FacebookPage { get; init; }
    public string? InstagramPage { get; init; }
    public string? TwitterPage { get; init; }
    public string? YoutubePage { get; init; }

    /// <summary>Whether any remote service is configured.</summary>
    public bool HasServices => RemoteConfig != null || PushServer != null;

    public static ServicesSettings Read(string path, ILog log)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
                return None;
            // Opening a FIFO blocks until something writes to it, and a device may never end: only a file that
            // has a size is opened. .NET tells no file type on Unix, but every special file has the size 0.
            if (info.Length == 0)
                return Malformed(path, "it is empty or not a regular file", log);
            if (info.Length > MaxBytes)
                return Malformed(path, $"it is larger than {MaxBytes} bytes", log);
            using var file = File.OpenRead(path);
            bytes = new byte[MaxBytes + 1];
            var read = file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
            if (read > MaxBytes)
                return Malformed(path, $"it is larger than {MaxBytes} bytes", log);
            bytes = bytes[..read];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Malformed(path, e.Message, log);
        }
        try
        {
            return Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            return Malformed(path, e.Message, log);
        }
    }

    private static ServicesSettings Parse(byte[] bytes)
    {
        var file = JsonSerializer.Deserialize(bytes, SettingsFileJson.Default.SettingsFile) ?? throw new FormatException("the file holds null");
        var topic = file.PushTopic ?? ServiceControl.DefaultTopic;
        if (!TopicPattern().IsMatch(topic))
            throw new FormatException("pushTopic takes 1 to 64 letters, digits, '_' or '-'");
        return new ServicesSettings
        {
            RemoteConfig = Address(file.RemoteConfig, "remoteConfig"),
            PushServer = Folder(Address(file.PushServer, "pushServer")),
            PushTopic = topic,
            StorePage = Address(file.StorePage, "storePage")?.AbsoluteUri,
            PolicyPage = Address(file.PolicyPage, "policyPage")?.AbsoluteUri,
            FacebookPage = Address(file.FacebookPage, "facebookPage")?.AbsoluteUri,
            InstagramPage = Address(file.InstagramPage, "instagramPage")?.AbsoluteUri,
            TwitterPage = Address(file.TwitterPage, "twitterPage")?.AbsoluteUri,
            YoutubePage = Address(file.YoutubePage, "youtubePage")?.AbsoluteUri,
        };
    }

    private static Uri? Address(string? text, string name)
    {
        if (text == null)
            return null;
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp))
            return uri;
        throw new FormatException($"{name} is not an http or https address");
    }

    // Topics are addressed below the server's address, so a server given with a path keeps it.
    private static Uri? Folder(Uri? server) =>
        server == null || server.AbsolutePath.EndsWith('/') ? server : new UriBuilder(server) { Path = server.AbsolutePath + "/" }.Uri;

    private static ServicesSettings Malformed(string path, string reason, ILog log)
    {
        log.Error($"The services settings {path} are not used, so no service is configured: {reason}");
        return None;
    }

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex TopicPattern();

    /// <summary>
    /// Property names map to camelCase keys, RemoteConfig to "remoteConfig"; an absent key arrives
    /// as null.
    /// </summary>
    private sealed record SettingsFile(
        string? RemoteConfig, string? PushServer, string? PushTopic, string? StorePage, string? PolicyPage,
        string? FacebookPage, string? InstagramPage, string? TwitterPage, string? YoutubePage);

    /// <summary>The file's JSON, read by generated code: camel-case names, comments and trailing commas allowed, no unknown entry.</summary>
    [JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
    [JsonSerializable(typeof(SettingsFile))]
    private sealed partial class SettingsFileJson : JsonSerializerContext;
}
