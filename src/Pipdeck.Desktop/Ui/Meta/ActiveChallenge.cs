/*
 * Builds a panel with two challenge slots and a hint, and redraws it from the challenge handler's
 * state. The constructor lays out the widgets, then registers an init callback that subscribes to
 * the handler and fills the slots through Set. Clicks only call Actions; they don't touch the
 * widgets, so the panel changes when OnChallengeChanged fires or Set is called.
 */
using Myra.Graphics2D.UI;
using Pipdeck.Core;
using Pipdeck.Core.Replay;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Meta;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Ui.Meta;

/// <summary>
/// The challenge of this run ("TextCurrent", "ChallengeDisplayActive") with a button that aborts
/// it after a question, and the challenge chosen for the next run ("TextNext",
/// "ChallengeDisplaySelected") with a button that removes the choice. Each is hidden while there is none.
/// </summary>
public sealed class ActiveChallenge
{
    public const string AbortText = "Abort";
    public const string RemoveText = "Remove";
    public const string AbortQuestion = "Are you sure to abort the challenge? You will keep the unlocks the challenge gave you and the world will return to normal.";

    public readonly ChallengeDisplay challengeDisplayCurrent, challengeDisplayNext;
    public const string NoneText = "No challenge runs now. Choose one: it starts with your next prestige.";

    public readonly Label current, next, none;
    /// <summary>
    /// These are the displays' own buttons: selectedButton removes the next run's choice,
    /// activeButton aborts the current challenge.
    /// </summary>
    public readonly Button selectedButton, activeButton;
    public readonly VerticalStackPanel root = new() { Spacing = 6 };
    readonly Main main;

    public ActiveChallenge(WindowUi ui, Main main)
    {
        this.main = main;
        current = ui.kit.Label("Challenge of this run", ui.kit.Fonts.Small, Palette.TextMuted);
        current.Id = "TextCurrent";
        next = ui.kit.Label("Challenge of the next run (starts at the next prestige)", ui.kit.Fonts.Small, Palette.TextMuted);
        next.Id = "TextNext";
        challengeDisplayCurrent = new ChallengeDisplay(ui, main);
        challengeDisplayCurrent.root.Id = "ChallengeDisplayActive";
        challengeDisplayNext = new ChallengeDisplay(ui, main);
        challengeDisplayNext.root.Id = "ChallengeDisplaySelected";
        none = ui.kit.Label(NoneText, ui.kit.Fonts.Small, Palette.TextMuted, wrap: true);
        root.Widgets.Add(none);
        root.Widgets.Add(current);
        root.Widgets.Add(challengeDisplayCurrent.root);
        root.Widgets.Add(next);
        root.Widgets.Add(challengeDisplayNext.root);
        selectedButton = challengeDisplayNext.button;
        activeButton = challengeDisplayCurrent.button;
        challengeDisplayNext.buttonText.Text = RemoveText;
        challengeDisplayCurrent.buttonText.Text = AbortText;
        // The handler is read inside the callback, not during construction. The event reports only
        // later changes, so the direct Set call supplies the starting state.
        main.AddOnInit(() =>
        {
            ChallengeHandler handler = main.challengeHandler;
            handler.OnChallengeChanged += () => Set(handler.activeChallenge, handler.selectedChallenge);
            Set(handler.activeChallenge, handler.selectedChallenge);
        });
    }

    public void Set(Challenge? currentChallenge, Challenge? nextChallenge)
    {
        ChallengeHandler handler = main.challengeHandler;
        // The click only opens the question; the challenge ends in the popup's callback, and only
        // on yes.
        Show(currentChallenge, current, challengeDisplayCurrent, () => PopupHolder.Popup(AbortQuestion, yes =>
        {
            if (yes) Actions.EndChallenge();
        }, true));
        // Selecting null clears the choice, and this happens without a question.
        Show(nextChallenge, next, challengeDisplayNext, () => Actions.SelectChallenge(null));
        // The hint needs both slots empty: with no current challenge but one chosen for the next
        // run, it stays hidden.
        none.Visible = currentChallenge is null && nextChallenge is null;
        root.InvalidateMeasure();
    }

    static void Show(Challenge? c, Label label, ChallengeDisplay display, Action click)
    {
        label.Visible = c is not null;
        display.root.Visible = c is not null;
        // With null the slot is already hidden, so the display keeps its previous contents unseen
        // and its Set never receives null.
        if (c is null) return;
        display.Set(c);
        display.SetClick(click);
    }
}
