using System.Net;
using System.Net.ServerSentEvents;
using System.Text.Json;
using System.Text.RegularExpressions;
using Solitaire.Engine;

namespace Solitaire.Desktop.Services;

/// <summary>
/// Push messages from a server that speaks ntfy's subscribe API: one long-lived stream of server-sent
/// events per topic, read as it arrives. A dropped stream is opened again after a delay that grows to a
/// few minutes; an outage is logged once, not at every attempt. A stream asks for the messages since the
/// last one received, so none sent while it was down is missed and none comes twice.
/// </summary>
public sealed partial class NtfySubscription(HttpClient http, Uri server, string token, ILog log) : IMessagingSdk, IDisposable
{
    /// <summary>Longer than the keepalive the server sends (45 s by default), so a quiet topic never counts as dropped.</summary>
    public TimeSpan IdleTimeout { get; init; } = TimeSpan.FromSeconds(100);

    public int MaxMessageBytes { get; init; } = 16 * 1024;

    public TimeSpan FirstRetryDelay { get; init; } = TimeSpan.FromSeconds(2);

    public TimeSpan MaxRetryDelay { get; init; } = TimeSpan.FromMinutes(3);

    /// <summary>How long a stream must stay up before the delay starts again from the first.</summary>
    public TimeSpan StableAfter { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>The id of the last message received, kept across runs by the caller; the next stream asks for those after it.</summary>
    public string? LastMessageId
    {
        get => Volatile.Read(ref lastMessageId);
        init => lastMessageId = value != null && MessageId().IsMatch(value) ? value : null;
    }

    private string? lastMessageId;

    private readonly CancellationTokenSource shutdown = new();
    private readonly TaskCompletionSource opened = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Task? listening;
    private int badMessages;

    public bool TokenRegistrationOnInitEnabled { get; set; } = true;

    public event EventHandler<PushMessage>? MessageReceived;

    public event EventHandler<string>? TokenReceived;

    /// <summary>Ends when the server first answered 200 and the stream is open, or with the first attempt's failure; reconnecting goes on in the background.</summary>
    public Task SubscribeAsync(string topic)
    {
        listening ??= Task.Run(() => Listen(topic, shutdown.Token)).ContinueWith(
            failed => log.Error("Push messages stopped: " + failed.Exception!.GetBaseException().Message),
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
        return opened.Task;
    }

    /// <summary>Notifications need no permission on the desktop.</summary>
    public Task RequestPermissionAsync() => Task.CompletedTask;

    /// <summary>Ends the stream and stops reconnecting: the application is closing.</summary>
    public void Dispose() => shutdown.Cancel();

    private async Task Listen(string topic, CancellationToken stop)
    {
        var delay = FirstRetryDelay;
        var down = false;
        var tokenGiven = false;
        while (!stop.IsCancellationRequested)
        {
            string why;
            var told = false;
            try
            {
                await Read(topic, stop, onOpen: () =>
                {
                    opened.TrySetResult();
                    if (!tokenGiven)
                        TokenReceived?.Invoke(this, token);
                    tokenGiven = true;
                }, onStable: () =>
                {
                    // Only a stream that stays up ends an outage: a server that drops every stream soon after its
                    // first event (ntfy sends one on every subscription) is asked ever more slowly and logged once.
                    if (down)
                        log.Info("Push messages: connected again");
                    down = false;
                    delay = FirstRetryDelay;
                }).ConfigureAwait(false);
                why = "the server closed the stream";
            }
            catch (OperationCanceledException) when (stop.IsCancellationRequested)
            {
                opened.TrySetCanceled(stop);
                return;
            }
            catch (MessagingException e) when (e.ErrorCode is MessagingError.InvalidTopic or MessagingError.Unauthorized)
            {
                // The server will not change its mind by being asked again.
                if (!opened.TrySetException(Failure(topic, e.Message, e)))
                    log.Info($"Push messages from {Stream(topic)}: the server refuses the subscription now: {e.Message}");
                return;
            }
            catch (Exception e) when (e is HttpRequestException or IOException or InvalidDataException or MessagingException or OperationCanceledException)
            {
                // The cause of a failed request is in its innermost error ("Connection refused"), not its own message.
                why = e is OperationCanceledException ? $"nothing heard for {IdleTimeout.TotalSeconds:0.#} s" : e.GetBaseException().Message;
                told = opened.TrySetException(Failure(topic, why, e));
            }
            // The first failure is told by the subscription's task; a later outage gets one line.
            if (!down && !told)
                log.Info($"Push messages from {Stream(topic)}: {why}; trying again");
            down = true;
            try
            {
                await Task.Delay(delay, stop).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            delay = TimeSpan.FromTicks(Math.Min(delay.Ticks * 2, MaxRetryDelay.Ticks));
        }
    }

    private async Task Read(string topic, CancellationToken stop, Action onOpen, Action onStable)
    {
        using var idle = CancellationTokenSource.CreateLinkedTokenSource(stop);
        idle.CancelAfter(IdleTimeout);
        var since = LastMessageId is { } last ? "?since=" + last : "";
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(Address(topic).AbsoluteUri + since));
        request.Headers.Accept.ParseAdd("text/event-stream");
        using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, idle.Token).ConfigureAwait(false);
        if (!response.IsSuccessStatusCode)
            throw Refusal(response.StatusCode);
        var body = await response.Content.ReadAsStreamAsync(idle.Token).ConfigureAwait(false);
        await using var events = new WatchedStream(body, MaxMessageBytes, () => idle.CancelAfter(IdleTimeout));
        onOpen();
        // Disposing the registration waits for a call under way, so the loop reads what it set.
        using var stable = new CancellationTokenSource(StableAfter);
        using var stableCall = stable.Token.Register(onStable);
        await foreach (var item in SseParser.Create(events).EnumerateAsync(idle.Token).ConfigureAwait(false))
        {
            if (Message(item.Data, topic, out var id) is { } message)
            {
                if (id != null)
                    Volatile.Write(ref lastMessageId, id);
                MessageReceived?.Invoke(this, message);
            }
        }
    }

    /// <summary>The stream's address as the log names it: without credentials or query.</summary>
    private string Stream(string topic) =>
        Address(topic).GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped);

    private Uri Address(string topic) => new(server, Uri.EscapeDataString(topic) + "/sse");

    /// <summary>The subscription's failure, naming the stream and the cause; a refusal keeps its error code.</summary>
    private Exception Failure(string topic, string why, Exception e) =>
        e is MessagingException refusal
            ? new MessagingException(refusal.ErrorCode, $"{Stream(topic)}: {why}")
            : new HttpRequestException($"{Stream(topic)}: {why}", e);

    private static MessagingException Refusal(HttpStatusCode status)
    {
        var code = status switch
        {
            HttpStatusCode.BadRequest or HttpStatusCode.NotFound => MessagingError.InvalidTopic,
            HttpStatusCode.Unauthorized or HttpStatusCode.Forbidden => MessagingError.Unauthorized,
            HttpStatusCode.TooManyRequests => MessagingError.TooManyRequests,
            _ => MessagingError.ServerError,
        };
        return new MessagingException(code, $"the server answered {(int)status}");
    }

    // Field names of ntfy's message events that the message has places of its own for.
    private static readonly HashSet<string> Mapped = ["event", "title", "message", "topic", "click"];

    /// <summary>A message event as the game's message, with its id when it is one to ask from; other events (open, keepalive) and damaged data give null.</summary>
    private PushMessage? Message(string data, string topic, out string? id)
    {
        id = null;
        try
        {
            using var document = JsonDocument.Parse(data, new JsonDocumentOptions { MaxDepth = 16 });
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || Text(root, "event") != "message")
                return null;
            // The id goes back to the server in the address: only one of ntfy's plain form is kept.
            id = Text(root, "id") is { } given && MessageId().IsMatch(given) ? given : null;
            var title = Text(root, "title");
            var body = Text(root, "message");
            var notification = title != null || body != null ? new PushNotification(title ?? "", body ?? "") : null;
            var link = Text(root, "click") is { } click && Uri.TryCreate(click, UriKind.Absolute, out var uri) ? uri : null;
            var extra = root.EnumerateObject()
                .Where(p => !Mapped.Contains(p.Name))
                .Select(p => KeyValuePair.Create(p.Name, p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText()))
                .ToList();
            return new PushMessage(notification, Text(root, "topic") ?? topic, link, extra);
        }
        catch (JsonException e)
        {
            if (Interlocked.Exchange(ref badMessages, 1) == 0)
                log.Info("Push messages: a message that is not JSON is skipped, as are later ones: " + e.Message);
            return null;
        }
    }

    private static string? Text(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex MessageId();
}
