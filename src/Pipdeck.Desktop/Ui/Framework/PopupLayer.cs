using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Tweening;
using Pipdeck.Foundation;

namespace Pipdeck.Desktop.Ui.Framework;

/// <summary>
/// The window's popup holder: puts popup forms over the screens, answers them, and keeps the
/// dimming background on exactly while a popup is open. A tap on the background confirms the
/// oldest popup when that one asks nothing; questions must be answered with their buttons.
/// </summary>
public sealed class PopupLayer
{
    public const string YesText = "Yes";

    readonly Panel container;
    readonly Tweener tweener;
    readonly Func<bool> animate;
    readonly Func<string?, IPopupForm> makeForm;
    readonly List<OpenPopup> open = new();

    /// <param name="container">The full-window panel the forms go into (above the dimming background).</param>
    /// <param name="makeForm">Builds a new form from a template name (null: the standard popup).</param>
    public PopupLayer(Panel container, Tweener tweener, Func<bool> animate, Func<string?, IPopupForm> makeForm)
    {
        this.container = container;
        this.tweener = tweener;
        this.animate = animate;
        this.makeForm = makeForm;
    }

    /// <summary>Raised with the new state whenever the dimming background is switched.</summary>
    public event Action<bool>? DimmedChanged;

    public bool Dimmed { get; private set; }

    /// <summary>The open popups' windows, oldest first; one that started closing is no longer open.</summary>
    public IReadOnlyList<Modal> popups => open.ConvertAll(p => p.Modal);

    public IPopupForm Popup(string? template, string text, Action<bool>? callback, bool choice, bool changeButtonText)
    {
        IPopupForm form = makeForm(template);
        container.Widgets.Add(form.Root);
        form.SetText(Txt.Get(text));
        form.ShowNoButton(choice);
        if (choice && changeButtonText) form.SetYesLabel(YesText);

        var modal = new Modal(template ?? "popup", form.Root, tweener, animate);
        var popup = new OpenPopup(modal, choice, callback);
        form.YesClicked += () => Answer(popup, true);
        form.NoClicked += () => Answer(popup, false);
        modal.OnBeforeDeactivate += _ =>
        {
            open.Remove(popup);
            SetBG();
        };
        modal.OnDeactive += _ =>
        {
            container.Widgets.Remove(form.Root);
            form.Destroyed();
        };

        // Every popup pops in; the animation setting governs only how it closes.
        modal.Activate();
        tweener.Start(PopAnimation.In(form.Root));
        open.Add(popup);
        SetBG();
        return form;
    }

    /// <summary>A tap on the dimming background: confirms the oldest popup unless it asks a question.</summary>
    public void BackgroundTap()
    {
        if (open.Count == 0 || open[0].Choice) return;
        Answer(open[0], true);
    }

    /// <summary>Escape: the newest popup is answered no when it asks, else confirmed. False when none is open.</summary>
    public bool CloseTop()
    {
        if (open.Count == 0) return false;
        OpenPopup top = open[^1];
        Answer(top, !top.Choice);
        return true;
    }

    void Answer(OpenPopup popup, bool yes)
    {
        if (popup.Answered) return;
        popup.Answered = true;
        popup.Modal.Deactivate();
        popup.Callback?.Invoke(yes);
    }

    void SetBG()
    {
        bool dimmed = open.Count > 0;
        if (dimmed == Dimmed) return;
        Dimmed = dimmed;
        DimmedChanged?.Invoke(dimmed);
    }

    sealed class OpenPopup(Modal modal, bool choice, Action<bool>? callback)
    {
        public Modal Modal { get; } = modal;
        public bool Choice { get; } = choice;
        public Action<bool>? Callback { get; } = callback;
        public bool Answered { get; set; }
    }
}
