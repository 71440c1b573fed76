using Microsoft.Xna.Framework.Graphics;
using Pipdeck.Core;
using Pipdeck.Desktop.Platform;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Tooltips;
using Pipdeck.Desktop.Ui.Layout.Audit;
using Pipdeck.Desktop.Ui.Screens;

namespace Pipdeck.Desktop;

/// <summary>
/// The window's checks for automated runs: with --walk-screens every screen is shown in turn (and
/// with --walk-pictures saved as a picture); with --layout-audit the widgets that do not fit are
/// written on quit, for the screen shown or, on a walk, for every screen walked ("screen: finding");
/// with --tooltip-audit the buttons, sliders and dropdowns without a tooltip likewise, each once,
/// named by the first screen that showed it.
/// </summary>
sealed class ScreenChecks
{
    readonly GameOptions options;
    readonly WindowUi ui;
    readonly GraphicsDevice device;
    readonly ScreenWalk? walk;
    readonly List<string> findings = new();
    readonly List<string> untipped = new();
    readonly HashSet<string> untippedSeen = new();
    readonly List<string> walked = new();

    public ScreenChecks(GameOptions options, WindowUi ui, GraphicsDevice device, MainScreen? screen, Main main)
    {
        this.options = options;
        this.ui = ui;
        this.device = device;
        if (!options.WalkScreens || screen is null) return;
        ui.kit.Tooltips.Enabled = false;
        walk = MainScreenWalk.Build(ui, screen, main);
        walk.OnScreen += Look;
        if (options.WalkPicturesFolder is string folder) Directory.CreateDirectory(folder);
    }

    /// <summary>The walk has shown its last screen.</summary>
    public bool Finished => walk is { Done: true };

    public void Update() => walk?.Update(ui.tweener);

    /// <summary>After the frame is drawn, before it is shown.</summary>
    public void AfterDraw() => walk?.AfterDraw(ui.tweener);

    void Look(string screen)
    {
        walked.Add(screen);
        if (options.LayoutAuditPath is not null) findings.AddRange(Audit().Select(f => screen + ": " + f));
        if (options.TooltipAuditPath is not null) NoteUntipped(screen);
        if (options.WalkPicturesFolder is string folder) Screenshot.Save(device, Path.Combine(folder, screen + ".png"));
    }

    void NoteUntipped(string screen)
    {
        foreach (string widget in TooltipAudit.Missing(ui.desktop.Root, ui.kit.Tooltips))
            if (untippedSeen.Add(widget)) untipped.Add(screen + ": " + widget);
    }

    List<string> Audit() => LayoutAudit.Check(WidgetAudit.Tree(ui.desktop.Root, ui.desktop.Scale.X), ui.LayoutSize);

    public void OnQuit()
    {
        if (walk is not null) Console.WriteLine("Screens walked: " + string.Join(",", walked));
        if (options.LayoutAuditPath is string path) Write(path, walk is null ? Audit() : findings);
        if (options.TooltipAuditPath is string tooltipPath)
        {
            if (walk is null) NoteUntipped("shown");
            Write(tooltipPath, untipped);
        }
    }

    static void Write(string path, List<string> lines) => AtomicFile.WriteAllText(path, string.Concat(lines.Select(line => line + "\n")));
}
