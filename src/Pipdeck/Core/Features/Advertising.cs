using Pipdeck.Ads;

namespace Pipdeck.Core.Features;

/// <summary>Starts advertising from the frame tick once it is not yet running.</summary>
public sealed class Advertising
{
    public void InitOnce()
    {
        if (!Ad.initialized) Ad.Init();
    }
}
