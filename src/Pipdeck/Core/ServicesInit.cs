using Pipdeck.Ads;
using Pipdeck.Platform;

namespace Pipdeck.Core;

/// <summary>
/// Starts the outside services before the game is built. The desktop has no remote services, so
/// the check completes at once as available and the remote configuration keeps its defaults.
/// </summary>
public sealed class ServicesInit
{
    public const string Available = "Available";

    /// <summary>The remote switch that allows advertising; off unless the configuration says otherwise.</summary>
    public const string AdsSwitchKey = Ad.AdsSwitchKey;

    volatile bool done;

    /// <summary>Read by the host once per frame; completion may be reported from a service thread.</summary>
    public bool Done => done;

    public void Start() => OnDependenciesChecked(Available);

    /// <summary>Configures the services when they are available, logs when not; marks start-up done either way.</summary>
    public void OnDependenciesChecked(string status)
    {
        if (status != Available)
        {
            Log.Error("Services are not available: " + status);
        }
        else
        {
            IRemoteConfig config = GamePlatform.RemoteConfig;
            config.SetDefault(AdsSwitchKey, "false");
            if (config.FetchAndActivate()) Log.Info(AdsSwitchKey + ": " + config.GetString(AdsSwitchKey));
        }
        done = true;
    }
}
