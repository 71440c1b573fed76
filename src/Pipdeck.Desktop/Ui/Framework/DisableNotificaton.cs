namespace Pipdeck.Desktop.Ui.Framework;

/// <summary>
/// On a screen that clears a badge: the badge is hidden whenever the screen becomes visible, and
/// at once when it is shown while the screen is visible.
/// </summary>
public sealed class DisableNotificaton(string id, Func<bool> screenVisible)
{
    public readonly string id = id;
    public Badge? icon;

    public void Start(BadgeRegistry registry)
    {
        icon = registry.Get(id);
        if (icon is not null) icon.OnShow += _ => { if (screenVisible()) icon.Hide(); };
    }

    /// <summary>Called each time the screen becomes visible.</summary>
    public void OnEnable() => icon?.Hide();
}
