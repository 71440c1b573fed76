using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.Framework.Text;

/// <summary>The text key of the tutorial's current step: "tutorial." + the step number.</summary>
public static class TutorialKey
{
    /// <summary>A key reads the same whatever notation the player chose.</summary>
    public static string For(Value tutorialStep) => "tutorial." + Format.Number(tutorialStep.v, 2, 10, true, Notation.Standard);
}
