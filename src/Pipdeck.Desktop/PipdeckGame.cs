using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Myra;
using Pipdeck.Core;
using Pipdeck.Foundation;
using Pipdeck.Desktop.Platform;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Audio;
using Pipdeck.Desktop.Ui.Framework.Demo;
using Pipdeck.Desktop.Ui.Framework.Input;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Views;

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
    Fonts fonts = null!;
    WindowUi ui = null!;
    int frames;
    bool minimised;
    bool quitting;
    volatile bool quitRequested;

    public PipdeckGame(GameOptions options)
    {
        this.options = options;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 960,
            PreferredBackBufferHeight = 640,
            SynchronizeWithVerticalRetrace = true,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Pipdeck";
        platform = new DesktopPlatform(Exit, Environment.GetEnvironmentVariable);

        Activated += (_, _) => { if (main.inited) main.OnApplicationFocus(true); };
        Deactivated += (_, _) => { if (main.inited) main.OnApplicationFocus(false); };
        Exiting += (_, _) =>
        {
            main.OnApplicationQuit();
            DemoScreens.ReportOnQuit();
        };
    }

    /// <summary>Asks the game to quit normally (saving) at its next frame; safe from any thread.</summary>
    public void RequestQuit() => quitRequested = true;

    protected override void Initialize()
    {
        platform.Install(presentation);
        Localisation.Load(platform.Resources);
        services.Start();
        base.Initialize();
        main.Create();
        main.Activate();
        if (options.Demo is string demo) DemoScreens.Open(demo, ui);
    }

    protected override void LoadContent()
    {
        MyraEnvironment.Game = this;
        fonts = new Fonts(AssetsFolder);
        SpriteResource.loadTexture = path => Texture2D.FromFile(GraphicsDevice, path);
        ui = new WindowUi(fonts, SoundBank.Load(Path.Combine(AssetsFolder, "Sounds")));
        TitleView.Add(ui);
        presentation.Attach(ui.popups, ui.modals, ui.badges, ui.sounds, ui.effects);
        TextInput.Forward(Window, ui.desktop);
    }

    protected override void Update(GameTime gameTime)
    {
        float seconds = (float)gameTime.ElapsedGameTime.TotalSeconds;
        platform.Clock.DeltaTime = seconds;
        TrackMinimised();
        platform.Notifications.ShowDue(platform.Clock.Now);
        main.Tick();
        ui.Update(seconds, Window.ClientBounds.Size, IsActive ? Keyboard.GetState() : default);
        frames++;
        if (quitRequested || options.QuitAfterFrames is int limit && frames >= limit) quitting = true;
        base.Update(gameTime);
    }

    /// <summary>A minimised window counts as paused.</summary>
    void TrackMinimised()
    {
        bool now = (Sdl.GetWindowFlags(Window.Handle) & Sdl.WindowMinimized) != 0;
        if (now == minimised) return;
        minimised = now;
        main.OnApplicationPause(now);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Palette.Background.color);
        ui.Render();
        base.Draw(gameTime);

        if (!quitting) return;
        if (options.ScreenshotPath is string path) Screenshot.Save(GraphicsDevice, path);
        Exit();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) fonts?.Dispose();
        base.Dispose(disposing);
    }
}
