using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Solitaire.Desktop.Platform;
using Solitaire.Desktop.Rendering;
using Solitaire.Desktop.Services;
using Solitaire.Engine;
using PixelRect = System.Drawing.Rectangle;

namespace Solitaire.Desktop;

/// <summary>
/// The window and its loop: input is polled and the runtime stepped at the game's frame rate, the
/// screen is drawn only when something changed, and the loop sleeps in between instead of spinning.
/// </summary>
public sealed partial class DesktopApp(DesktopOptions options, DataFolder dataFolder)
{
    private const string Title = "Solitaire";
    private volatile bool quitRequested;

    public int Run()
    {
        // The window comes first: the player sees it while the store and the rest start.
        OpenWindow();
        var log = new ConsoleLog();
        using var store = new SqliteStore(Path.Combine(dataFolder.PersistentDataPath, "solitaire.db"), log);
        var clock = new SystemClock();
        using var events = new EventJournal(dataFolder.PersistentDataPath, clock, log);
        using var signals = ListenForSignals();

        var sound = new RaylibSoundPlayer(log);
        var resources = new ArtResources();
        var platform = new Engine.Platform
        {
            Store = store,
            Resources = resources,
            Sound = sound,
            Log = log,
            Clock = clock,
            Random = new SystemRandom(options.Seed),
            CosmeticRandom = new SystemRandom(options.Seed + 1),
            Links = new BrowserLinkOpener(log),
            Network = new SystemNetwork(),
            DataFolder = dataFolder,
        };
        var stage = StageLayout.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var runtime = new Runtime(platform, GameScenes.Create(), stage.Width, stage.Height);
        AppBootstrap.Start(runtime, new ServicePlatform
        {
            Ads = new HouseVideoAds(new ThreadPoolCallbacks(log)),
            Analytics = events,
            Attribution = events,
            Social = new LoggedSocialSdk(log),
        });
        runtime.LoadSceneImmediately(SceneNames.Loading);

        // GPU resources go before the window that owns their context.
        using (var textures = new TextureCache(log))
        using (var fonts = new FontCache())
        using (var painter = new FramePainter())
            Loop(runtime, new SceneRenderer(textures, fonts), painter, textures, new WindowInput(), sound);

        store.Flush();
        sound.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    private void OpenWindow()
    {
        RasterizeOnOneThread();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: the scene is textured quads whose pictures carry their own antialiased edges,
        // and a software rasteriser pays for every sample of every pixel it copies to the screen.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        var (width, height) = options.WindowSize ?? (540, 960);
        Raylib.InitWindow(width, height, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(180, 320);
        if (options.WindowSize == null)
            FitToMonitor();
    }

    /// <summary>
    /// Mesa's software rasteriser starts a thread per core; a frame repaints a few small rectangles, and
    /// waking those threads for them costs twice the CPU of painting them on one. A setting of the user's own stays.
    /// </summary>
    private static void RasterizeOnOneThread()
    {
        if (OperatingSystem.IsLinux())
            setenv("LP_NUM_THREADS", "0", 0);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    /// <summary>A 9:16 window about 85% as tall as the monitor.</summary>
    private static void FitToMonitor()
    {
        var monitorHeight = Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor());
        if (monitorHeight <= 0)
            return;
        var height = (int)(monitorHeight * 0.85f);
        Raylib.SetWindowSize((int)(height * StageLayout.Aspect), height);
    }

    private void Loop(Runtime runtime, SceneRenderer renderer, FramePainter painter, TextureCache textures, WindowInput input, RaylibSoundPlayer sound)
    {
        var presenter = ScreenPresenter.ForCurrentWindow();
        var shown = new DrawList();
        var next = new DrawList();
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        long drawnVersion = -1;
        var windowWidth = 0;
        var windowHeight = 0;
        var stage = default(StageLayout);
        var focused = false;
        while (!quitRequested && !Raylib.WindowShouldClose())
        {
            var frameStart = clock.Elapsed.TotalSeconds;
            Raylib.PollInputEvents();
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
                ToggleFullScreen();

            var resized = Raylib.GetScreenWidth() != windowWidth || Raylib.GetScreenHeight() != windowHeight;
            if (resized)
            {
                windowWidth = Raylib.GetScreenWidth();
                windowHeight = Raylib.GetScreenHeight();
                stage = StageLayout.Fit(windowWidth, windowHeight);
                runtime.Resize(stage.Width, stage.Height);
                textures.Clear();
                presenter.Resized();
            }

            input.Feed(runtime, stage);
            // A long stall (a dragged window, a suspended laptop) must not fling tweens across the table.
            var now = clock.Elapsed.TotalSeconds;
            runtime.Step(Math.Min(now - last, 0.25));
            last = now;
            sound.Tick();

            var repaintAll = resized || Raylib.IsWindowFocused() != focused;
            if (runtime.Version != drawnVersion || repaintAll)
            {
                focused = Raylib.IsWindowFocused();
                drawnVersion = runtime.Version;
                renderer.Collect(runtime, stage, windowWidth, windowHeight, next);
                // A new size or a return to the front (the window may have been covered) repaints everything.
                var damage = painter.Paint(shown, next, new PixelRect(stage.X, stage.Y, stage.Width, stage.Height), windowWidth, windowHeight,
                    repaintAll, presenter.KeepsPicture);
                if (!damage.IsEmpty)
                    presenter.Present(damage.Rectangles, windowHeight);
                (shown, next) = (next, shown);
            }

            var frameTime = 1.0 / Math.Max(runtime.TargetFrameRate, 1);
            var wait = frameStart + frameTime - clock.Elapsed.TotalSeconds;
            if (wait > 0)
                Thread.Sleep(TimeSpan.FromSeconds(wait));
        }
    }

    private static void ToggleFullScreen()
    {
        if (Raylib.IsWindowFullscreen())
        {
            Raylib.ToggleFullscreen();
            return;
        }
        var monitor = Raylib.GetCurrentMonitor();
        Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.ToggleFullscreen();
    }

    /// <summary>SIGTERM and SIGINT end the loop like closing the window, so the store is flushed.</summary>
    private IDisposable ListenForSignals()
    {
        void Quit(PosixSignalContext context)
        {
            context.Cancel = true;
            quitRequested = true;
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
