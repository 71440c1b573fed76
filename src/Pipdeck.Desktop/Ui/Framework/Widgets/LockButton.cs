using Myra.Graphics2D.UI;

namespace Pipdeck.Desktop.Ui.Framework.Widgets;

/// <summary>A button that works only while its lock is unlocked, with a lock sign shown while it is locked.</summary>
public sealed class LockButton
{
    public Lock? loc;
    public readonly Button button;
    public readonly Widget lockImage;

    public LockButton(Button button, Widget lockImage, Lock loc)
    {
        this.button = button;
        this.lockImage = lockImage;
        Set(loc);
    }

    public void Set(Lock l)
    {
        if (loc is not null) loc.OnChanged -= UpdateButton;
        loc = l;
        l.OnChanged += UpdateButton;
        UpdateButton();
    }

    public void UpdateButton()
    {
        button.Enabled = loc!.unlocked;
        lockImage.Visible = !loc.unlocked;
    }
}
