using System.Numerics;

namespace Pipdeck.Desktop.Ui.Dice;

/// <summary>
/// Pan and zoom of an orthographic camera: a drag with the primary button pans, the wheel and a
/// two-finger pinch zoom (the size eases 10 % a frame towards its target), and the position is
/// pulled softly back inside x ∈ [−100, −36], y ∈ [0, 64].
/// </summary>
public sealed class MouseControl
{
    public bool bDragging;
    public Vector2 oldPos, panOrigin;
    public float sizeSmooth;

    /// <summary>The camera: position and orthographic size.</summary>
    public Vector2 position;
    public float size;

    public MouseControl(Vector2 position, float size)
    {
        this.position = position;
        this.size = sizeSmooth = size;
    }

    /// <param name="pointer">The pointer in viewport coordinates (0 … 1).</param>
    /// <param name="scroll">Wheel notches this frame.</param>
    public void Update(bool pressed, bool held, Vector2 pointer, float scroll, float aspect)
    {
        if (pressed)
        {
            bDragging = true;
            oldPos = position;
            panOrigin = pointer;
        }
        if (held && bDragging)
        {
            Vector2 delta = pointer - panOrigin;
            position = oldPos - new Vector2(delta.X * size * aspect * 2, delta.Y * size * 2);
        }
        if (!held) bDragging = false;
        if (scroll != 0) sizeSmooth *= MathF.Pow(1.5f, -scroll);
        Settle();
    }

    /// <summary>Two touches: pinching in zooms out, spreading zooms in, by the difference of their moves.</summary>
    public void Pinch(Vector2 previous1, Vector2 previous2, Vector2 current1, Vector2 current2)
    {
        bDragging = false;
        float p = Vector2.Distance(previous1, previous2), c = Vector2.Distance(current1, current2);
        float d = 0.01f * ((current1 - previous1) - (current2 - previous2)).Length();
        if (p > c) sizeSmooth *= MathF.Pow(1.5f, d);
        else if (p < c) sizeSmooth /= MathF.Pow(1.5f, d);
        Settle();
    }

    void Settle()
    {
        size += (sizeSmooth - size) * 0.1f;
        if (position.X < -100) position.X += (-100 - position.X) * 0.1f;
        else if (position.X > -36) position.X += (-36 - position.X) * 0.1f;
        if (position.Y < 0) position.Y += (0 - position.Y) * 0.1f;
        else if (position.Y > 64) position.Y += (64 - position.Y) * 0.1f;
    }
}
