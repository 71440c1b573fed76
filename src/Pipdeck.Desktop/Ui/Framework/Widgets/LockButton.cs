using Myra.Graphics2D.UI;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.Framework.Widgets;

/// <summary>A button that works only while its lock is unlocked, with a lock sign shown while it is locked.</summary>
public sealed class LockButton
{
    public Lock? loc;
    public readonly Button button;
    public readonly Widget lockImage;
    Subscription? binding;

    public LockButton(Button button, Widget lockImage, Lock loc)
    {
        this.button = button;
        this.lockImage = lockImage;
        Set(loc);
    }

    public void Set(Lock l)
    {
        loc = l;
        binding?.Dispose();
        binding = l.Bind(UpdateButton);
    }

    public void UpdateButton()
    {
        button.Enabled = loc!.unlocked;
        lockImage.Visible = !loc.unlocked;
    }
}
