/*
 * Runs the home scene headless against test SDKs and checks what the ad wrapper hands to analytics
 * and to the social SDK. A test prepares the SDKs, calls Start, then plays the mediation side by
 * reporting an impression or a reward and reads what the SDKs recorded. The scripted mediation is
 * held by both the test and TestSdks, so a report made here reaches the running game.
 */
using Solitaire.Tests.Host;

namespace Solitaire.Tests.services;

public class ShowAdsTests
{
    private readonly ScriptedMediation mediation = new();
    private readonly TestSdks sdks;

    public ShowAdsTests() => sdks = new TestSdks(mediation);

    /// <summary>
    /// The wrapper wakes during this call, so SDK state it looks at on waking must be set
    /// beforehand.
    /// </summary>
    private HeadlessHost Start()
    {
        var host = GameHost.Create(sdks: sdks).Load(SceneNames.Home);
        host.Step();
        return host;
    }

    [Fact]
    public void An_impression_with_revenue_sends_ad_impression_with_its_six_parameters_in_order()
    {
        Start();

        mediation.ReportImpression(new ImpressionData("network", "unit", "instance", 0.0125));

        var sent = Assert.Single(sdks.Analytics.Events);
        Assert.Equal("ad_impression", sent.Name);
        Assert.Equal(
        [
            AnalyticsParameter.Of("ad_platform", ShowAds.AdPlatform),
            AnalyticsParameter.Of("ad_source", "network"),
            AnalyticsParameter.Of("ad_unit_name", "unit"),
            AnalyticsParameter.Of("ad_format", "instance"),
            AnalyticsParameter.Of("value", 0.0125),
            AnalyticsParameter.Of("currency", "USD"),
        ], sent.Parameters);
    }

    /// <summary>
    /// Revenue is tested for presence, not size: null sends nothing, while 0.0 still sends one
    /// event.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(0.0, 1)]
    public void Only_an_impression_without_revenue_sends_nothing(double? revenue, int events)
    {
        Start();

        mediation.ReportImpression(new ImpressionData("network", "unit", "instance", revenue));

        Assert.Equal(events, sdks.Analytics.Events.Count);
    }

    [Theory]
    [InlineData(true, 1, false)]
    [InlineData(false, 0, true)]
    public void Waking_reports_an_activation_to_a_started_social_sdk_and_otherwise_starts_it(bool initialised, int activations, bool started)
    {
        sdks.Social.IsInitialized = initialised;

        var host = Start();

        Assert.Equal(activations, sdks.Social.Activations);
        Assert.Equal(started, sdks.Social.InitHandlers != null);
        Assert.Single(host.Log.Infos, " showads Awake");
    }

    [Fact]
    public void The_social_sdk_is_started_with_the_wrappers_handlers_and_hiding_the_game_is_logged()
    {
        var host = Start();
        var (onInitComplete, onHideGame) = sdks.Social.InitHandlers!.Value;
        Assert.Same(ShowAds.mInstance, onInitComplete.Target);
        Assert.Same(ShowAds.mInstance, onHideGame.Target);
        // Counted after the start, so the lines below measure the two handlers alone: completion
        // adds none, hiding adds one.
        var lines = host.Log.Infos.Count;

        onInitComplete();
        Assert.Equal(lines, host.Log.Infos.Count);
        onHideGame(false);

        Assert.Equal(lines + 1, host.Log.Infos.Count);
        Assert.Equal(0, sdks.Social.Activations);
    }

    [Fact]
    public void A_reward_without_any_show_request_fires_nothing()
    {
        var host = Start();

        mediation.ReportReward();
        // The extra frames give a queued callback time to run before the checks.
        host.Step(2);

        Assert.Null(ShowAds.Instance.onSuccessEvent);
        Assert.Equal(0, Bridge.Instance.ExecuteOnMainThread.Count);
    }
}
