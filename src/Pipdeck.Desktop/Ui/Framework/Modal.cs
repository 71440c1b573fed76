using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Tweening;

namespace Pipdeck.Desktop.Ui.Framework;

/// <summary>
/// A named window that opens and closes with a pop animation while the popup-animation setting is
/// on, and at once otherwise. <see cref="OnBeforeDeactivate"/> is raised when closing starts,
/// <see cref="OnDeactive"/> when the window is gone.
/// </summary>
public sealed class Modal
{
    readonly Tweener tweener;
    readonly Func<bool> animate;

    public readonly string modalName;
    public readonly Widget root;
    public event Action<Modal>? OnActivate;
    public event Action<Modal>? OnBeforeDeactivate;
    public event Action<Modal>? OnDeactive;

    /// <param name="animate">Reads the popup-animation setting at every opening and closing.</param>
    public Modal(string modalName, Widget root, Tweener tweener, Func<bool> animate)
    {
        this.modalName = modalName;
        this.root = root;
        this.tweener = tweener;
        this.animate = animate;
    }

    /// <summary>Shown and not closing.</summary>
    public bool IsOpen => root.Visible && !Closing;

    public bool Closing { get; private set; }

    /// <summary>Makes a close button of the window call <see cref="Deactivate"/>.</summary>
    public void BindCloseButton(Button closeButton) => closeButton.Click += (_, _) => Deactivate();

    public void Activate()
    {
        Closing = false;
        root.Visible = true;
        OnActivate?.Invoke(this);
        if (animate()) tweener.Start(PopAnimation.In(root));
        else
        {
            tweener.Kill(root);
            root.Scale = Vector2.One;
        }
    }

    /// <summary>Hides at once without events: a window registered closed.</summary>
    public void Hide()
    {
        tweener.Kill(root);
        root.Visible = false;
    }

    public void Deactivate()
    {
        if (!root.Visible || Closing) return;
        Closing = true;
        if (!animate())
        {
            OnBeforeDeactivate?.Invoke(this);
            Finish();
            return;
        }
        Tween tween = tweener.Start(PopAnimation.Out(root));
        OnBeforeDeactivate?.Invoke(this);
        tween.OnComplete += Finish;
    }

    void Finish()
    {
        root.Visible = false;
        root.Scale = Vector2.One;
        Closing = false;
        OnDeactive?.Invoke(this);
    }
}
