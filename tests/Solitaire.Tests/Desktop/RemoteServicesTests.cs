/*
 * Checks which remote parts are built from given settings, and that the id of the last push
 * message carries over to the next run. The store and the log are fields, and xUnit makes a new
 * instance for each case, so cases share nothing. The second test links its two runs through the
 * store alone: the first set of services writes the id there, and the second must put it into its
 * request.
 */
using Solitaire.Desktop.Services;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.Desktop;

public class RemoteServicesTests
{
    private readonly MemoryStore store = new();
    private readonly RecordingLog log = new();

    public static TheoryData<string, bool, bool, DependencyStatus> Configurations => new()
    {
        { "nothing", false, false, DependencyStatus.UnavailableMissing },
        { "pages only", false, false, DependencyStatus.UnavailableMissing },
        { "remote configuration", true, false, DependencyStatus.Available },
        { "push server", false, true, DependencyStatus.Available },
        { "both", true, true, DependencyStatus.Available },
    };

    [Theory]
    [MemberData(nameof(Configurations))]
    public async Task Only_what_the_settings_name_is_built_and_the_dependency_check_says_whether_anything_is(
        string configured, bool remoteConfig, bool push, DependencyStatus status)
    {
        // Pages are plain links and not services, so "pages only" has to end in UnavailableMissing
        // just as "nothing" does.
        var settings = new ServicesSettings
        {
            RemoteConfig = remoteConfig ? new Uri("http://127.0.0.1:9/config.json") : null,
            PushServer = push ? new Uri("http://127.0.0.1:9/") : null,
            StorePage = configured == "pages only" ? "https://store.test/solitaire" : null,
        };

        using var folder = new TempFolder();
        using var services = new RemoteServices(settings, store, folder.Path, log);

        Assert.Equal(remoteConfig, services.RemoteConfig != null);
        Assert.Equal(push, services.Messaging != null);
        Assert.Equal(status, await services.Dependencies.CheckAndFixDependenciesAsync());
        // The push token is made only for a push server.
        Assert.Equal(push, store.HasKey(InstallationId.LS_InstallationId));
        Assert.Empty(log.Infos);
    }

    [Fact]
    public async Task The_last_push_message_received_is_kept_in_the_store_and_the_next_run_asks_for_those_after_it()
    {
        await using var server = new HostileServer(HostileMode.DropsBetweenMessages, history: ["a"]);
        var settings = new ServicesSettings { PushServer = server.Address };
        using var folder = new TempFolder();
        var received = new TaskCompletionSource();
        using (var services = new RemoteServices(settings, store, folder.Path, log))
        {
            // The handler is attached before subscribing, because the server's one history message
            // may arrive as soon as the stream opens. TrySetResult also accepts a second message,
            // where SetResult would throw.
            services.Messaging!.MessageReceived += (_, _) => received.TrySetResult();
            await services.Messaging.SubscribeAsync(ServiceControl.DefaultTopic);
            await received.Task.WaitAsync(TimeSpan.FromSeconds(10));
            // The wait above comes first, since there is no position to keep until a message has
            // arrived.
            services.KeepPushPosition();
        }
        Assert.Equal("m1", store.GetString(RemoteServices.LS_PushLastMessage));

        using (var next = new RemoteServices(settings, store, folder.Path, log))
            await next.Messaging!.SubscribeAsync(ServiceControl.DefaultTopic);

        // The index from the end picks the second run's request and passes over those of the
        // first.
        Assert.Equal("/" + ServiceControl.DefaultTopic + "/sse?since=m1", server.Paths[^1]);
    }
}
