namespace Pipdeck.Platform;

/// <summary>A handle on a notification badge of the screens, found by its id.</summary>
public sealed class NotificationIcon
{
    public readonly string id;

    NotificationIcon(string id) => this.id = id;

    /// <summary>The badge with that id, or null when the screens have none (or none are registered).</summary>
    public static NotificationIcon? Get(string id) =>
        GamePlatform.Presentation?.HasBadge(id) == true ? new NotificationIcon(id) : null;

    public void Show() => GamePlatform.Presentation?.ShowBadge(id, null);

    /// <summary>Sets the badge's label and shows it.</summary>
    public void Show(string text) => GamePlatform.Presentation?.ShowBadge(id, text);

    public void Hide() => GamePlatform.Presentation?.HideBadge(id);
}
