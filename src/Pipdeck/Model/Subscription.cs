namespace Pipdeck.Model;

/// <summary>A subscription to a model event that ends when disposed; disposing it again does nothing.</summary>
public sealed class Subscription : IDisposable
{
    Action? unsubscribe;

    public Subscription(Action unsubscribe) => this.unsubscribe = unsubscribe;

    public void Dispose()
    {
        unsubscribe?.Invoke();
        unsubscribe = null;
    }
}
