using Pipdeck.Ads;
using Pipdeck.Platform;

namespace Pipdeck.Core;

public partial class Main
{
    /// <summary>The layout of the ad confirmation popup.</summary>
    public PopupTemplate adPopup = new("adPopup");

    partial void InitAdvertising()
    {
        if (!Ad.initialized) Ad.Init();
    }
}
