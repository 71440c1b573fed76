using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Myra;
using Myra.Graphics2D.TextureAtlases;
using Pipdeck.Core;
using Pipdeck.Core.Replay;
using Pipdeck.Core.Statistics;
using Pipdeck.Desktop.Platform;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Audio;
using Pipdeck.Desktop.Ui.Framework.Input;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Views;
using Pipdeck.Desktop.Ui.Screens;
using Pipdeck.Desktop.Ui.Screens.Demo;
using Pipdeck.Foundation;
using Pipdeck.Persistence;

namespace Pipdeck.Desktop;

/// <summary>
/// The window: installs the desktop platform, builds the game and ticks it once per frame with the
/// real elapsed time, then runs and draws the interface. Focus changes, minimising (a pause) and
/// exiting reach the game's handlers.
/// </summary>
public sealed class PipdeckGame : Game
{
    static readonly string AssetsFolder = Path.Combine(AppContext.BaseDirectory, "Assets");

    readonly GameOptions options;
    readonly DesktopPlatform platform;
    readonly ServicesInit services = new();
    readonly Main main = new();
    readonly WindowPresentation presentation = new();
    SaveHistory history = null!;
    SessionRecording recording = null!;
    Fonts fonts = null!;
    WindowUi ui = null!;
    MainScreen? screen;
    ScreenChecks checks = null!;
    readonly FrameStats? frameTimes, workTimes, presentTimes;
    readonly System.Diagnostics.Stopwatch frameClock = new();
    long frameStart, workStart;
    float reportCounter;
    int frames;
    bool minimised;
    readonly WindowPreferences windowPreferences;
    readonly WindowPlacement? placement;
    WindowPlacement? lastPlacement;
    bool quitting;
    volatile bool quitRequested;

    readonly FrameGuard guard = new();

    /// <param name="displayScale">The display's scale (2 on a display scaled twice): without a size, a remembered place or a known display, the default window size grows with it.</param>
    public PipdeckGame(GameOptions options, float displayScale)
    {
        this.options = options;
        windowPreferences = new WindowPreferences(DesktopPaths.ConfigFolder(Environment.GetEnvironmentVariable));
        // A size given on the command line is used as it is, and not remembered. Otherwise the window
        // opens as it was left, or at a share of the display; the interface scale follows the window's
        // size, so a display of higher density shows the same layout sharper.
        List<Rectangle> displays = Sdl.DisplayBounds();
        if (!options.SizeGiven) placement = windowPreferences.Placement?.OnDisplays(displays);
        Point size = options.SizeGiven ? new Point(options.Width, options.Height)
            : placement is not null ? new Point(placement.Width, placement.Height)
            : displays.Count > 0 ? WindowPlacement.FirstSize(displays[0].Width, displays[0].Height)
            : new Point((int)MathF.Round(options.Width * displayScale), (int)MathF.Round(options.Height * displayScale));
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = size.X,
            PreferredBackBufferHeight = size.Y,
            // Measured frames run uncapped, so the figures show the work of a frame.
            SynchronizeWithVerticalRetrace = options.MeasureFrames is null,
            // The interface is flat: no depth or stencil buffer to clear and keep every frame.
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        if (options.MeasureFrames is int measured)
        {
            // Nor do they wait 20 ms a frame (the framework's pause) when the window lacks the focus.
            InactiveSleepTime = TimeSpan.Zero;
            frameTimes = new FrameStats(measured);
            workTimes = new FrameStats(measured);
            presentTimes = new FrameStats(measured);
        }
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Pipdeck";
        platform = new DesktopPlatform(Exit, Environment.GetEnvironmentVariable);
        new CrashHandler(platform.CrashReporter, platform.CrashLogPath, () => Actions.ExportSave()).Install();

        Activated += (_, _) => { if (main.inited) Actions.Focus(true); };
        Deactivated += (_, _) => { if (main.inited) Actions.Focus(false); };
        Exiting += (_, _) =>
        {
            Actions.Quit();
            recording.Dispose();
            RememberPlacement();
            platform.Notifications.HandOver();
            DemoScreens.ReportOnQuit();
            ReportState();
            checks.OnQuit();
            if (frameTimes is not null) Console.WriteLine(frameTimes.Summary("Frame interval"));
            if (workTimes is not null) Console.WriteLine(workTimes.Summary("Update and draw"));
            if (presentTimes is not null) Console.WriteLine(presentTimes.Summary("Present"));
        };
    }

    /// <summary>Asks the game to quit normally (saving) at its next frame; safe from any thread.</summary>
    public void RequestQuit() => quitRequested = true;

    protected override void Initialize()
    {
        // The session is recorded from the moment its save is loaded (by the creation).
        recording = new SessionRecording(platform.Storage.DataFolder, presentation, platform.Ads, Environment.GetEnvironmentVariable);
        platform.Install(recording.Presentation, recording.Ads);
        NumberNotation.Load(windowPreferences.Notation, chosen => windowPreferences.Notation = chosen);
        platform.Notifications.CancelHandedOver();
        Localisation.Load(platform.Resources);
        services.Start();
        history = new SaveHistory(platform.Storage, platform.Clock);
        Store.exported = encoded =>
        {
            history.Keep(encoded);
            recording.Saved();
        };
        base.Initialize();
        if (placement is not null)
        {
            Window.Position = new Point(placement.X, placement.Y);
            if (placement.Maximised) Sdl.MaximizeWindow(Window.Handle);
        }
        recording.Start();
        Actions.Create(main);
        // The statistics belong to the game just loaded; they are written with every save.
        var statistics = new StatisticsFile(platform.Storage, main.individualSeed, platform.Clock.Now);
        Store.exported += _ => statistics.Save();
        // The screens bind to the model once it exists and finish binding when it is activated.
        if (options.Demo is null) screen = new MainScreen(ui, main, platform.Storage.DataFolder, history, statistics,
            new BugReportFile(platform.Storage.DataFolder, recording, platform.Clock).Write);
        else TitleView.Add(ui);
        Actions.Activate();
        if (options.Demo is string demo) DemoScreens.Open(demo, ui);
        checks = new ScreenChecks(options, ui, GraphicsDevice, screen, main);
    }

    protected override void LoadContent()
    {
        MyraEnvironment.Game = this;
        // Glyphs are rasterised at their size on screen, but a label starts where the interface scale
        // puts it, between pixels: sampled smoothly a glyph shifts by that fraction, where sampled to
        // the nearest texel a stem would slip into its neighbour's column and vanish from its own.
        MyraEnvironment.SmoothText = true;
        fonts = new Fonts(AssetsFolder);
        var sprites = SpriteAtlas.Pack(GraphicsDevice, SpriteResource.root);
        sprites.UseForFills();
        SpriteResource.loadTexture = path => sprites.Region(path) ?? new TextureRegion(Texture2D.FromFile(GraphicsDevice, path));
        ui = new WindowUi(fonts, SoundBank.Load(Path.Combine(AssetsFolder, "Sounds")));
        presentation.Attach(ui.popups, ui.modals, ui.badges, ui.sounds, ui.effects);
        platform.Ads.Panel = ui.sponsor;
        TextInput.Forward(Window, ui.desktop, ui.Typed);
    }

    protected override void Update(GameTime gameTime)
    {
        MeasureFrameStart();
        float seconds = (float)gameTime.ElapsedGameTime.TotalSeconds;
        platform.Clock.StartFrame(seconds);
        TrackMinimised();
        guard.Run("notifications", () => platform.Notifications.ShowDue(platform.Clock.Now));
        Actions.Frame(seconds, platform.Clock.Now);
        recording.AfterFrame(seconds);
        // The screens run under guards of their own: a failing view is hidden, the others go on.
        guard.Run("screen update", () => screen?.Update(Window.ClientBounds.Size));
        guard.Run("interface update", () => ui.Update(seconds, Window.ClientBounds.Size, IsActive ? Keyboard.GetState() : default));
        checks.Update();
        frames++;
        if (quitRequested || options.QuitAfterFrames is int limit && frames >= limit) quitting = true;
        if (frameTimes is { Full: true } || checks.Finished) quitting = true;
        reportCounter += seconds;
        if (reportCounter >= 1)
        {
            reportCounter = 0;
            ReportState();
        }
        base.Update(gameTime);
    }

    /// <summary>With --measure-frames: the time since the previous frame began, and this frame's start of work.</summary>
    void MeasureFrameStart()
    {
        if (frameTimes is null) return;
        if (!frameClock.IsRunning) frameClock.Start();
        long now = frameClock.Elapsed.Ticks;
        // The first frames load fonts and lay the screens out; they are left out.
        if (frames > 60) frameTimes.Add((now - frameStart) / (double)TimeSpan.TicksPerMillisecond);
        else
        {
            workTimes!.Clear();
            presentTimes!.Clear();
        }
        frameStart = workStart = now;
    }

    /// <summary>With --report-state: writes what the main screen shows.</summary>
    void ReportState()
    {
        if (options.ReportStatePath is string path && screen is not null) MainScreenState.Write(path, screen);
    }

    /// <summary>A minimised window counts as paused. While neither minimised nor maximised, the window's place is noted.</summary>
    void TrackMinimised()
    {
        uint flags = Sdl.GetWindowFlags(Window.Handle);
        bool now = (flags & Sdl.WindowMinimized) != 0;
        if ((flags & (Sdl.WindowMinimized | Sdl.WindowMaximized)) == 0)
        {
            Rectangle client = Window.ClientBounds;
            Point at = Window.Position;
            if (lastPlacement is not { } p || p.Width != client.Width || p.Height != client.Height || p.X != at.X || p.Y != at.Y)
                lastPlacement = new WindowPlacement(client.Width, client.Height, at.X, at.Y, false);
        }
        if (now == minimised) return;
        minimised = now;
        Actions.Pause(now);
    }

    /// <summary>On quit: the window's last normal place and whether it is maximised, for the next start (not for a size given with --window).</summary>
    void RememberPlacement()
    {
        if (options.SizeGiven) return;
        bool maximised = (Sdl.GetWindowFlags(Window.Handle) & Sdl.WindowMaximized) != 0;
        WindowPlacement? normal = lastPlacement ?? placement;
        if (normal is not null) windowPreferences.Placement = normal with { Maximised = maximised };
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Palette.Background.color);
        guard.Run("drawing", ui.Render);
        checks.AfterDraw();
        base.Draw(gameTime);
        workTimes?.Add(frameClock.Elapsed.TotalMilliseconds - workStart / (double)TimeSpan.TicksPerMillisecond);

        if (!quitting) return;
        if (options.ScreenshotPath is string path) Screenshot.Save(GraphicsDevice, path);
        Exit();
    }

    /// <summary>With --measure-frames: times handing the frame to the display (a software GL renders it here, on its own threads).</summary>
    protected override void EndDraw()
    {
        if (presentTimes is null)
        {
            base.EndDraw();
            return;
        }
        double start = frameClock.Elapsed.TotalMilliseconds;
        base.EndDraw();
        presentTimes.Add(frameClock.Elapsed.TotalMilliseconds - start);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) fonts?.Dispose();
        base.Dispose(disposing);
    }
}
