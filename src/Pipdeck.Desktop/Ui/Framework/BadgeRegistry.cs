namespace Pipdeck.Desktop.Ui.Framework;

/// <summary>The registered notification badges, found by id.</summary>
public sealed class BadgeRegistry
{
    public readonly List<Badge> notifications = new();

    public Badge? Get(string id) => notifications.Find(b => b.id == id);
}
