namespace Pipdeck.Model;

/// <summary>A subscription to a model event that ends when disposed; disposing it again does nothing.</summary>
public sealed class Subscription : IDisposable
{
    Action? unsubscribe;

    public Subscription(Action unsubscribe) => this.unsubscribe = unsubscribe;

    /// <summary>
    /// Adds <paramref name="handler"/> to an event, calls <paramref name="now"/> (when given) so a view
    /// shows the current state at once, and returns the subscription that takes the handler off again.
    /// The one way views follow model events: the <c>Bind</c> of each model object goes through it.
    /// </summary>
    public static Subscription Follow<THandler>(THandler handler, Action<THandler> add, Action<THandler> remove, Action? now = null)
        where THandler : Delegate
    {
        add(handler);
        now?.Invoke();
        return new Subscription(() => remove(handler));
    }

    /// <summary>One subscription that ends all of <paramref name="parts"/>.</summary>
    public static Subscription All(params Subscription[] parts) => new(() =>
    {
        foreach (Subscription part in parts) part.Dispose();
    });

    public void Dispose()
    {
        unsubscribe?.Invoke();
        unsubscribe = null;
    }
}
