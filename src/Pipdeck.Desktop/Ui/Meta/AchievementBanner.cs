namespace Pipdeck.Desktop.Ui.Meta;

/// <summary>The level-up banner's clock: shown for 3 seconds after each level-up, or until tapped.</summary>
public sealed class AchievementBanner
{
    public const float ShowSeconds = 3;

    public float counter;
    public bool active;

    /// <summary>A level-up: (re)starts the 3 seconds.</summary>
    public void Show()
    {
        counter = ShowSeconds;
        active = true;
    }

    /// <summary>One frame; true when the banner closes now.</summary>
    public bool Update(float seconds)
    {
        if (!active) return false;
        counter -= seconds;
        if (counter > 0) return false;
        active = false;
        return true;
    }

    /// <summary>A tap; true when the banner was up and closes now.</summary>
    public bool Tap()
    {
        if (!active) return false;
        active = false;
        counter = 0;
        return true;
    }
}
