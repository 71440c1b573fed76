using Microsoft.Xna.Framework;

namespace Pipdeck.Desktop.Ui.Framework.Effects;

/// <summary>
/// Cycles a colour through a list, blending from each entry to the next at <see cref="speed"/>
/// steps a second; a button that cannot be pressed holds its current colour.
/// </summary>
public sealed class ColorBounce
{
    public readonly List<Color> colors = new();
    public float speed = 1;
    public int currPos, nextPos;
    public float transition;

    public void IncrementPos()
    {
        currPos = nextPos;
        nextPos = colors.Count == 0 ? 0 : (nextPos + 1) % colors.Count;
    }

    /// <param name="buttonInteractable">Null without a button.</param>
    /// <returns>The colour to show, or null without colours.</returns>
    public Color? Update(float seconds, bool? buttonInteractable = null)
    {
        transition += seconds * speed;
        if (buttonInteractable != false)
        {
            if (transition >= 1)
            {
                transition -= MathF.Floor(transition);
                IncrementPos();
                return null;
            }
        }
        else transition = 0;
        if (colors.Count == 0) return null;
        return Color.Lerp(colors[currPos], colors[nextPos], Math.Clamp(transition, 0, 1));
    }
}
