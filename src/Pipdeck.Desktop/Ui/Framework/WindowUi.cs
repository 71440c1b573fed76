using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Audio;
using Pipdeck.Desktop.Ui.Framework.Input;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Tooltips;
using Pipdeck.Desktop.Ui.Framework.Tweening;
using Pipdeck.Desktop.Ui.Framework.Views;
using Pipdeck.Desktop.Ui.Layout;

namespace Pipdeck.Desktop.Ui.Framework;

/// <summary>
/// The window's interface: the screens, the modal windows over them, the dimming background and
/// the popups over everything, and the flash on top. Runs the tweens, sounds, pools, layout
/// helpers and keyboard shortcuts once per frame.
/// </summary>
public sealed class WindowUi
{
    public readonly Myra.Graphics2D.UI.Desktop desktop = new();
    public readonly UiKit kit;
    public readonly Tweener tweener = new();
    public readonly MainArea main;
    /// <summary>Windows and popups keep this far from the window's edges.</summary>
    public const int HolderMargin = 12;
    public readonly Panel modalHolder = new() { Padding = new Myra.Graphics2D.Thickness(HolderMargin) };
    /// <summary>The window's layers: the screens, the windows, the popups, the sponsor panel, the flash.</summary>
    readonly Panel layers = new();
    public readonly Panel popupHolder = new() { Padding = new Myra.Graphics2D.Thickness(HolderMargin) };
    public readonly PopupLayer popups;
    /// <summary>Keeps the windows inside the main window.</summary>
    public readonly WindowFit windowFit = new();
    /// <summary>Dims the screens behind an open window; a click on it closes the window opened last.</summary>
    readonly Button modalDim;
    public readonly ModalRegistry modals = new();
    public readonly BadgeRegistry badges = new();
    public readonly SoundBank sounds;
    public readonly ScreenEffects effects;
    /// <summary>The sponsor panel over everything but the flash (the desktop's rewarded ads).</summary>
    public readonly SponsorPanelView sponsor;
    readonly CanvasScaleController scale;
    /// <summary>The tooltip over everything but the flash; what shows in it is <see cref="UiKit.Tooltips"/>.</summary>
    public readonly TooltipView tooltip;
    /// <summary>The window's size in interface units.</summary>
    public Point LayoutSize { get; private set; }

    /// <summary>Single-press keyboard actions; screens add their own keys.</summary>
    public readonly KeyboardShortcuts shortcuts = new();
    readonly Dictionary<string, Func<IPopupForm>> popupTemplates = new();

    public WindowUi(Fonts fonts, SoundBank sounds)
    {
        kit = new UiKit(fonts);
        this.sounds = sounds;
        main = new MainArea(kit);
        popups = new PopupLayer(popupHolder, tweener, UiSettings.PopupAnimation, MakeForm);
        popupTemplates[ValuePopupForm.TemplateName] = () => new ValuePopupForm(kit);
        effects = new ScreenEffects(main.root);
        var root = layers;
        scale = new CanvasScaleController(UiSettings.UiScalingSlider, (s, window) =>
        {
            // Myra's scale changes the drawing only: the layout gets the window's size in interface units.
            LayoutSize = InterfaceScale.Layout(window, s);
            var layout = new Rectangle(Point.Zero, LayoutSize);
            desktop.BoundsFetcher = () => layout;
            desktop.Scale = new Vector2(s);
            if (kit.Fonts.SetScale(s)) FontRescale.Apply(desktop.Root, kit.Fonts);
        });
        root.Widgets.Add(main.root);
        modalDim = DimmingLayer.Create(() => modals.TopOpen()?.Deactivate(), kit.Tooltips);
        modalDim.Visible = false;
        root.Widgets.Add(modalDim);
        root.Widgets.Add(modalHolder);
        root.Widgets.Add(PopupBackground.Create(popups, kit.Tooltips));
        root.Widgets.Add(popupHolder);
        sponsor = new SponsorPanelView(kit, root);
        tooltip = new TooltipView(kit);
        root.Widgets.Add(tooltip.root);
        root.Widgets.Add(effects.flash);
        desktop.Root = root;
        shortcuts.On(Keys.Escape, "Answers the newest popup (no to a question, ok to a message), else closes the window opened last",
            CloseTop, whileTyping: true, section: KeySection.Windows);
        shortcuts.List("Ctrl+C, Ctrl+X, Ctrl+V", "Copy, cut and paste with the system clipboard", KeySection.TextField);
    }

    /// <summary>A character the window's text input delivered: a shortcut's unless a shown text field takes it.</summary>
    public void Typed(char character) => shortcuts.Typed(character, TypingIntoShownField());

    /// <summary>
    /// Puts a notice over the screens and under the windows and popups (for example that saving
    /// fails). The notice takes only its own place, so the screens around it keep their clicks.
    /// </summary>
    public void AddNotice(Widget notice) => layers.Widgets.Insert(layers.Widgets.IndexOf(main.root) + 1, notice);

    /// <summary>Adds a special popup form by template name (for example the ad popups).</summary>
    public void AddPopupTemplate(string name, Func<IPopupForm> make) => popupTemplates[name] = make;

    /// <summary>Registers named windows as one holder: each is put in the window and closed.</summary>
    public void AddModals(params Modal[] windows)
    {
        foreach (Modal modal in windows) modalHolder.Widgets.Add(modal.root);
        modals.RegisterHolder(windows);
    }

    /// <summary>Puts a badge in its place and starts it.</summary>
    public Badge AddBadge(Container place, string id)
    {
        Badge badge = BadgeView.Create(kit, id);
        place.Widgets.Add(badge.root);
        badge.Start(badges, tweener);
        return badge;
    }

    IPopupForm MakeForm(string? template)
    {
        if (template is null) return new PopupForm(kit);
        if (popupTemplates.TryGetValue(template, out var make)) return make();
        Pipdeck.Platform.Log.Error("No popup template \"" + template + "\"; the standard popup is used.");
        return new PopupForm(kit);
    }

    /// <summary>Escape: the newest popup first, else the window opened last.</summary>
    void CloseTop()
    {
        if (sponsor.IsShowing) sponsor.Close();
        else if (!popups.CloseTop()) modals.TopOpen()?.Deactivate();
    }

    readonly FrameSteps frameSteps = new();

    /// <summary>
    /// Runs <paramref name="step"/> once per frame with the frame time, for the screens' own
    /// per-frame helpers; if it throws, <paramref name="view"/> is hidden and the step dropped.
    /// </summary>
    public void EachFrame(Widget? view, Action<float> step) => frameSteps.Add(view, step);

    public void StopEachFrame(Action<float> step) => frameSteps.Remove(step);

    public void Update(float seconds, Point windowSize, KeyboardState keys)
    {
        scale.Update(windowSize);
        // While a shown text field takes typing, its keys are text (a space, a digit): only Escape stays a shortcut.
        shortcuts.Update(keys, typing: TypingIntoShownField());
        tweener.Update(seconds);
        main.fullSizeSetter.Update();
        windowFit.Update();
        bool windowOpen = modals.TopOpen() is not null;
        if (modalDim.Visible != windowOpen) modalDim.Visible = windowOpen;
        foreach (ObjectPooler pooler in ObjectPooler.poolers) pooler.Update();
        sounds.Update();
        effects.Update(seconds);
        sponsor.Update(seconds);
        frameSteps.Run(seconds);
        kit.Tooltips.Update(desktop, tooltip, seconds, LayoutSize, HolderMargin);
    }

    public void Render() => desktop.Render();

    /// <summary>A text field has the keyboard and it and its windows are shown (a closed window's field may keep the focus).</summary>
    bool TypingIntoShownField() => desktop.FocusedKeyboardWidget is TextBox field && WidgetTree.Shown(field);
}
