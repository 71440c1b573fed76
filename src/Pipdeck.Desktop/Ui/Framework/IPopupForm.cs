using Myra.Graphics2D.UI;

namespace Pipdeck.Desktop.Ui.Framework;

/// <summary>
/// One popup as the popup layer sees it: a root widget with a message, a yes button and a no
/// button that is shown only for questions.
/// </summary>
public interface IPopupForm
{
    Widget Root { get; }

    void SetText(string text);

    void ShowNoButton(bool show);

    void SetYesLabel(string label);

    /// <summary>The popup has closed and left the window: let go of what it follows.</summary>
    void Destroyed();

    event Action? YesClicked;
    event Action? NoClicked;
}
