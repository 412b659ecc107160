/*
 * Checks how a JSON file becomes service settings, and how the installation id is kept in the
 * store. Three outcomes are told apart: a good file gives its values, a missing one gives the
 * shared None object silently, and an unusable one gives that same object with one logged error.
 * Each case has its own folder and log, so an error found in the log comes from that case alone.
 */
using Solitaire.Desktop.Services;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.Desktop;

public sealed class ServicesSettingsTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Null leaves the file unwritten, which is how the missing-file case goes through the same
    /// path as the others.
    /// </summary>
    private ServicesSettings Read(string? text)
    {
        var path = folder.File(ServicesSettings.FileName);
        if (text != null)
            File.WriteAllText(path, text);
        return ServicesSettings.Read(path, log);
    }

    [Fact]
    public void A_whole_file_names_every_service_and_page()
    {
        var settings = Read("""
            {
              // Comments and a trailing comma are allowed, as in a hand-written file.
              "remoteConfig": "https://config.test/solitaire.json",
              "pushServer": "https://push.test",
              "pushTopic": "my-solitaire_2",
              "storePage": "https://store.test/solitaire",
              "policyPage": "https://maker.test/policy",
              "facebookPage": "https://maker.test/facebook",
              "instagramPage": "https://maker.test/instagram",
              "twitterPage": "https://maker.test/twitter",
              "youtubePage": "https://maker.test/youtube",
            }
            """);

        Assert.Equal(new Uri("https://config.test/solitaire.json"), settings.RemoteConfig);
        Assert.Equal(new Uri("https://push.test"), settings.PushServer);
        Assert.Equal("my-solitaire_2", settings.PushTopic);
        Assert.Equal(
            (string?[])["https://store.test/solitaire", "https://maker.test/policy", "https://maker.test/facebook", "https://maker.test/instagram",
             "https://maker.test/twitter", "https://maker.test/youtube"],
            (string?[])[settings.StorePage, settings.PolicyPage, settings.FacebookPage, settings.InstagramPage, settings.TwitterPage, settings.YoutubePage]);
        Assert.True(settings.HasServices);
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData("https://push.test", "https://push.test/")]
    [InlineData("https://push.test/ntfy", "https://push.test/ntfy/")]
    [InlineData("http://127.0.0.1:8080/ntfy/", "http://127.0.0.1:8080/ntfy/")]
    public void A_push_server_given_with_a_path_keeps_it_for_the_topics_below(string given, string kept)
    {
        var settings = Read($$"""{"pushServer":"{{given}}"}""");

        Assert.Equal(new Uri(kept), settings.PushServer);
        // The file names no topic, so the default one is joined on, exactly as spelled out here.
        Assert.Equal(new Uri(kept + "com_tovarek_solitaire_klondike_free/sse"), new Uri(settings.PushServer!, settings.PushTopic + "/sse"));
    }

    /// <summary>
    /// The read runs on a pool thread under a five-second limit, so an open that blocks fails this
    /// test with a TimeoutException instead of hanging the whole run.
    /// </summary>
    [Fact]
    public async Task A_settings_file_that_is_a_fifo_is_not_opened_and_configures_nothing()
    {
        var path = folder.File(ServicesSettings.FileName);
        // The mode is octal 600, read and write for the owner only. mkfifo returns 0 on success,
        // so the test stops here if the pipe was not made.
        Assert.Equal(0, mkfifo(path, 0b110_000_000));

        // Opened, it would wait for a writer for ever.
        var settings = await Task.Run(() => ServicesSettings.Read(path, log)).WaitAsync(TimeSpan.FromSeconds(5));

        Assert.Same(ServicesSettings.None, settings);
        Assert.Equal([$"The services settings {path} are not used, so no service is configured: it is empty or not a regular file"], log.Errors);
    }

    /// <summary>
    /// Bound to libc because the .NET file classes have no call that makes a FIFO, so the test that
    /// uses it needs a Unix system.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);

    [Fact]
    public void A_missing_file_configures_nothing_and_says_nothing()
    {
        var settings = Read(null);

        Assert.Same(ServicesSettings.None, settings);
        Assert.False(settings.HasServices);
        Assert.Equal(ServiceControl.DefaultTopic, settings.PushTopic);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Only_the_pages_given_are_set_and_the_topic_keeps_its_default()
    {
        var settings = Read("""{"storePage":"https://store.test/solitaire"}""");

        Assert.Equal("https://store.test/solitaire", settings.StorePage);
        Assert.Null(settings.PolicyPage);
        // A page alone does not count as a service; only the remote configuration or the push
        // server could.
        Assert.False(settings.HasServices);
        Assert.Equal("com_tovarek_solitaire_klondike_free", settings.PushTopic);
    }

    /// <summary>
    /// The cases cover text that is no JSON, a root that is no object, addresses that are not http
    /// or https, topics that are empty or contain dots, a number in place of text, and a misspelt
    /// key. One bad value discards the whole file: the case with the dotted topic also names a good
    /// push server, yet None comes back.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[]")]
    [InlineData("null")]
    [InlineData("""{"remoteConfig":"file:///etc/passwd"}""")]
    [InlineData("""{"pushServer":"push.test"}""")]
    [InlineData("""{"pushServer":"https://push.test","pushTopic":"com.tovarek.solitaire"}""")]
    [InlineData("""{"pushTopic":""}""")]
    [InlineData("""{"remoteConfig":42}""")]
    [InlineData("""{"remoteConfg":"https://config.test/solitaire.json"}""")]
    public void A_malformed_file_logs_one_line_and_counts_as_missing(string text)
    {
        var settings = Read(text);

        Assert.Same(ServicesSettings.None, settings);
        // Single fails on a second line as well as on none, so one bad file may not be reported
        // twice.
        var line = Assert.Single(log.Errors);
        Assert.Contains(ServicesSettings.FileName, line, StringComparison.Ordinal);
    }

    [Fact]
    public void The_installation_id_is_made_once_kept_in_the_store_and_a_damaged_one_is_replaced()
    {
        var store = new MemoryStore();

        var first = InstallationId.Get(store);
        Assert.Equal(32, first.Length);
        Assert.Equal(first, InstallationId.Get(store));
        Assert.Equal(first, store.GetString(InstallationId.LS_InstallationId));

        // The replacement must differ from the first id and must itself be stored, which the last
        // call shows by getting it again.
        store.SetString(InstallationId.LS_InstallationId, "damaged");
        var second = InstallationId.Get(store);
        Assert.NotEqual(first, second);
        Assert.Equal(second, InstallationId.Get(store));
    }
}
