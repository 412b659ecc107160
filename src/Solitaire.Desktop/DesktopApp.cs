using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using Solitaire.Desktop.Platform;
using Solitaire.Desktop.Rendering;
using Solitaire.Desktop.Services;
using Solitaire.Desktop.Speech;
using Solitaire.Desktop.Video;
using Solitaire.Desktop.Window;
using Solitaire.Engine;
using static SDL.SDL3;

namespace Solitaire.Desktop;

/// <summary>
/// The window and its loop: SDL's events are fed to the runtime, which steps at the game's frame rate;
/// the screen is drawn only when something changed, and in between the loop waits on the event queue.
/// </summary>
public sealed unsafe class DesktopApp(DesktopOptions options, DataFolder dataFolder)
{
    private const double MaxStep = 0.25;
    private const double MaxRest = 0.5;
    private volatile bool quitRequested;

    /// <summary>Runs the game until the window closes; 1 when there is no display to open it on.</summary>
    public int Run()
    {
        // The window comes first: the player sees it while the store and the rest start.
        // The window comes first, hidden until the store says how it was left; the player sees it while the rest starts.
        var log = new ConsoleLog();
        using var window = SdlWindow.Open(options.WindowSize, log, out var error);
        if (window == null)
        {
            ConsoleLog.WriteLine($"Solitaire cannot open its window: no display ({error}).");
            return 1;
        }
        using var store = new SqliteStore(Path.Combine(dataFolder.PersistentDataPath, "solitaire.db"), log);
        window.Show(LastPlacement(store, log));
        using var presenter = new SurfacePresenter(window);
        presenter.Frame();
        var clock = new SystemClock();
        using var events = new EventJournal(dataFolder.PersistentDataPath, clock, log);
        using var signals = ListenForSignals();
        var servicesFile = options.ServicesFile ?? Path.Combine(dataFolder.PersistentDataPath, ServicesSettings.FileName);
        using var remote = new RemoteServices(ServicesSettings.Read(servicesFile, log), store, dataFolder.PersistentDataPath, log);
        using var video = new FfmpegVideoPlayer(FfmpegVideoPlayer.FindFfmpeg(), log, WindowEvents.Wake);
        using var sound = new SdlSoundPlayer(log);

        var platform = new Engine.Platform
        {
            Store = store,
            Resources = new ArtResources(),
            Sound = sound,
            Log = log,
            Clock = clock,
            Random = new SystemRandom(options.Seed),
            CosmeticRandom = new SystemRandom(options.Seed + 1),
            Links = new BrowserLinkOpener(log),
            Network = new SystemNetwork(),
            DataFolder = dataFolder,
        };
        var (width, height) = window.PixelSize;
        var stage = StageLayout.Fit(width, height);
        var runtime = new Runtime(platform, GameScenes.Create(), stage.Width, stage.Height);
        AppBootstrap.Start(runtime, new ServicePlatform
        {
            Ads = new HouseVideoAds(new ThreadPoolCallbacks(log, WindowEvents.Wake)),
            Analytics = events,
            Attribution = events,
            Social = new LoggedSocialSdk(log),
            Solver = new ThreadSolverWorker(log),
            Dependencies = remote.Dependencies,
            RemoteConfig = remote.RemoteConfig,
            Messaging = remote.Messaging,
            PromoVideos = remote.PromoVideos,
            VideoPlayer = video,
            Speech = SpeechCommand.ForThisSystem(log),
            Topic = remote.Settings.PushTopic,
            Wake = WindowEvents.Wake,
        }, DesktopLanguage.Detect());
        remote.OfferPages(Bridge.Instance);
        runtime.LoadSceneImmediately(SceneNames.Loading);

        using (var pictures = new PictureCache(log, presenter.PictureColorType))
        using (var fonts = new FontCache())
        using (var painter = new FramePainter())
        using (var videos = new VideoImages())
            Loop(runtime, window, new Screen(presenter, painter, pictures, fonts, videos), sound, remote);

        if (window.Placement is { } placement)
            store.SetString(WindowPlacement.StoreKey, placement.Format());
        store.Flush();
        return 0;
    }

    private void Loop(Runtime runtime, SdlWindow window, Screen screen, SdlSoundPlayer sound, RemoteServices remote)
    {
        var input = new WindowInput();
        var windowEvents = new WindowEvents(window, runtime, input, screen);
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var windowWidth = 0;
        var windowHeight = 0;
        var stage = default(StageLayout);
        var wait = 0.0;
        var rest = 0.0;
        while (!quitRequested)
        {
            if (!windowEvents.Pump(stage, wait, clock))
                break;
            var frameStart = clock.Elapsed.TotalSeconds;
            runtime.IsMinimized = windowEvents.Minimized;

            var (width, height) = window.PixelSize;
            if (width > 0 && height > 0 && StageLayout.Fit(width, height, runtime.ActiveScene?.Name) is var fitted
                && (width != windowWidth || height != windowHeight || fitted != stage))
            {
                (windowWidth, windowHeight) = (width, height);
                stage = fitted;
                runtime.Resize(stage.Width, stage.Height);
                screen.Resized();
            }

            // A long stall (a dragged window, a suspended laptop) must not fling tweens across the table;
            // a rest that was planned is no stall.
            var now = clock.Elapsed.TotalSeconds;
            remote.KeepPushPosition();
            runtime.Step(Math.Min(now - last, Math.Max(MaxStep, rest + MaxStep)));
            last = now;
            sound.Tick();
            // A scene that came in this step may want another stage (the game's table fills a wide window): its
            // first frame waits for the resize of the next turn rather than flash in the last scene's shape.
            if (width > 0 && height > 0 && StageLayout.Fit(width, height, runtime.ActiveScene?.Name) != stage)
            {
                wait = 0;
                continue;
            }
            if (!windowEvents.Minimized)
                screen.Show(runtime, stage, windowWidth, windowHeight);

            // While something moves the next frame is due at the game's frame rate, at the rate a looping picture
            // asks (half of it at most) when only that moves; a picture at rest sleeps until the next timer is due
            // (the match clock's second), half a second at most, as does a minimised window. Input ends any wait at once.
            var moving = screen.UnchangedFrames == 0 || runtime.Input.IsPointerDown;
            var rate = runtime.OnlyLoopsMoved ? Math.Min(runtime.LoopFrameRate, runtime.TargetFrameRate) : runtime.TargetFrameRate;
            var frameTime = 1.0 / Math.Max(rate, 1);
            rest = windowEvents.Minimized ? MaxRest : moving ? 0 : Math.Min(runtime.NextWorkIn, MaxRest);
            wait = frameStart + Math.Max(frameTime, rest) - clock.Elapsed.TotalSeconds;
        }
    }

    private static WindowPlacement? LastPlacement(SqliteStore store, ILog log)
    {
        var text = store.GetString(WindowPlacement.StoreKey, "");
        if (text.Length == 0)
            return null;
        var placement = WindowPlacement.Parse(text);
        if (placement == null)
            log.Error($"The stored window placement \"{text}\" is damaged; the window opens at its first size.");
        return placement;
    }

    /// <summary>SIGTERM and SIGINT end the loop like closing the window, so the store is flushed.</summary>
    private IDisposable ListenForSignals()
    {
        void Quit(PosixSignalContext context)
        {
            context.Cancel = true;
            quitRequested = true;
            WindowEvents.Wake();
        }
        var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
        var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
        return new Registrations(term, interrupt);
    }

    private sealed class Registrations(params IDisposable[] items) : IDisposable
    {
        public void Dispose()
        {
            foreach (var item in items)
                item.Dispose();
        }
    }
}
