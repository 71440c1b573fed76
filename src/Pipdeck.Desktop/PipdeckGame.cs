using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Pipdeck.Core;
using Pipdeck.Desktop.Platform;

namespace Pipdeck.Desktop;

/// <summary>
/// The window: installs the desktop platform, builds the game and ticks it once per frame with the
/// real elapsed time. Focus changes, minimising (a pause) and exiting reach the game's handlers.
/// </summary>
public sealed class PipdeckGame : Game
{
    static readonly Color Background = new(24, 28, 38);
    static readonly Color TitleColor = new(240, 236, 224);
    static readonly Color SubtitleColor = new(150, 160, 180);

    readonly GameOptions options;
    readonly DesktopPlatform platform;
    readonly ServicesInit services = new();
    readonly Main main = new();
    SpriteBatch spriteBatch = null!;
    readonly FontSystem fonts = new();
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
        Exiting += (_, _) => main.OnApplicationQuit();
    }

    /// <summary>Asks the game to quit normally (saving) at its next frame; safe from any thread.</summary>
    public void RequestQuit() => quitRequested = true;

    protected override void Initialize()
    {
        platform.Install();
        services.Start();
        base.Initialize();
        main.Create();
        main.Activate();
    }

    protected override void LoadContent()
    {
        spriteBatch = new SpriteBatch(GraphicsDevice);
        fonts.AddFont(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", "DejaVuSans.ttf")));
    }

    protected override void Update(GameTime gameTime)
    {
        platform.Clock.DeltaTime = (float)gameTime.ElapsedGameTime.TotalSeconds;
        TrackMinimised();
        platform.Notifications.ShowDue(platform.Clock.Now);
        main.Tick();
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
        GraphicsDevice.Clear(Background);
        Rectangle view = GraphicsDevice.Viewport.Bounds;
        spriteBatch.Begin();
        DrawCentred("Pipdeck", fonts.GetFont(72), TitleColor, view.Center.ToVector2() - new Vector2(0, 24));
        DrawCentred("Roll the dice, draw the cards.", fonts.GetFont(24), SubtitleColor, view.Center.ToVector2() + new Vector2(0, 40));
        spriteBatch.End();
        base.Draw(gameTime);

        if (!quitting) return;
        if (options.ScreenshotPath is string path) Screenshot.Save(GraphicsDevice, path);
        Exit();
    }

    void DrawCentred(string text, SpriteFontBase font, Color color, Vector2 centre)
    {
        Vector2 size = font.MeasureString(text);
        spriteBatch.DrawString(font, text, centre - size / 2, color);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) fonts.Dispose();
        base.Dispose(disposing);
    }
}
