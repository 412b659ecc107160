using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Solitaire.Desktop.Platform;
using Solitaire.Desktop.Rendering;
using Solitaire.Desktop.Services;
using Solitaire.Engine;

namespace Solitaire.Desktop;

/// <summary>
/// The window and its loop: input is polled and the runtime stepped at the game's frame rate, the
/// screen is drawn only when something changed, and the loop sleeps in between instead of spinning.
/// </summary>
public sealed class DesktopApp(DesktopOptions options, DataFolder dataFolder)
{
    private const string Title = "Solitaire";
    private const int IdleAfterFrames = 30;
    private const double IdleFrameTime = 0.1;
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
            Solver = new ThreadSolverWorker(log),
        });
        runtime.LoadSceneImmediately(SceneNames.Loading);

        // The presenter's window resources go before the window.
        using (var presenter = OpenPresenter())
        using (var pictures = new PictureCache(log, presenter.ColorType))
        using (var fonts = new FontCache())
        using (var painter = new FramePainter(presenter.ColorType))
            Loop(runtime, new Screen(presenter, painter, pictures, fonts), new WindowInput(), sound);

        store.Flush();
        sound.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    private void OpenWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        var (width, height) = options.WindowSize ?? (540, 960);
        Raylib.InitWindow(width, height, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(180, 320);
        if (options.WindowSize == null)
            FitToMonitor();
    }

    /// <summary>
    /// The frame is painted on the processor, so an X window is copied into directly (GL on a machine
    /// without a graphics card would spend far more redrawing the whole window); elsewhere it goes up
    /// as a texture.
    /// </summary>
    private static IScreenPresenter OpenPresenter()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libGLX.so.0", out var glx)
            && NativeLibrary.TryGetExport(glx, "glXGetCurrentDisplay", out var currentDisplay))
        {
            unsafe
            {
                if (XWindowPresenter.Find(((delegate* unmanaged<nint>)currentDisplay)()) is { } x)
                    return x;
            }
        }
        return new TexturePresenter();
    }

    /// <summary>A 9:16 window about 85% as tall as the monitor.</summary>
    private static void FitToMonitor()
    {
        var monitorHeight = Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor());
        if (monitorHeight <= 0)
            return;
        var height = (int)(monitorHeight * 0.85f);
        Raylib.SetWindowSize((int)(height * StageLayout.Aspect), height);
    }

    private void Loop(Runtime runtime, Screen screen, WindowInput input, RaylibSoundPlayer sound)
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var windowWidth = 0;
        var windowHeight = 0;
        var stage = default(StageLayout);
        while (!quitRequested && !Raylib.WindowShouldClose())
        {
            var frameStart = clock.Elapsed.TotalSeconds;
            screen.CollectExposures();
            Raylib.PollInputEvents();
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
                ToggleFullScreen();

            if (Raylib.GetScreenWidth() != windowWidth || Raylib.GetScreenHeight() != windowHeight)
            {
                windowWidth = Raylib.GetScreenWidth();
                windowHeight = Raylib.GetScreenHeight();
                stage = StageLayout.Fit(windowWidth, windowHeight);
                runtime.Resize(stage.Width, stage.Height);
                screen.Resized();
            }

            input.Feed(runtime, stage);
            // A long stall (a dragged window, a suspended laptop) must not fling tweens across the table.
            var now = clock.Elapsed.TotalSeconds;
            runtime.Step(Math.Min(now - last, 0.25));
            last = now;
            sound.Tick();
            screen.Show(runtime, stage, windowWidth, windowHeight);

            // A table left alone steps ten times a second, enough for its clock and timers, and any input wakes
            // it at once; animations run at the full rate, paced by plain sleeps.
            var idle = screen.UnchangedFrames >= IdleAfterFrames && !sound.IsLooping;
            var frameTime = idle ? IdleFrameTime : 1.0 / Math.Max(runtime.TargetFrameRate, 1);
            var wait = frameStart + frameTime - clock.Elapsed.TotalSeconds;
            if (wait <= 0)
                continue;
            if (idle)
                screen.WaitForInput(TimeSpan.FromSeconds(wait));
            else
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
