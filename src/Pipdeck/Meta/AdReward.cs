using Pipdeck.Foundation;

namespace Pipdeck.Meta;

/// <summary>One reward of the bonus tab: its amount, its payment and its relative chance.</summary>
public class AdReward
{
    public string id;

    /// <summary>Text key of the reward's name.</summary>
    public string readable;

    /// <summary>Pays the amount and shows what was received.</summary>
    public Action<LargeNumber> OnReward;

    public Func<LargeNumber> RewardFunc;

    public float weight;

    /// <summary>Set when <see cref="lockId"/> is not "".</summary>
    public Lock? loc;

    public string lockId;

    /// <summary>The handler whose rewards share the chances; set when the handler takes the reward.</summary>
    public AdRewardHandler? handler;

    public AdReward(string id, string readable, float weight, Func<LargeNumber> RewardFunc, Action<LargeNumber> OnReward, string lockId = "")
    {
        this.id = id;
        this.readable = readable;
        this.weight = weight;
        this.RewardFunc = RewardFunc;
        this.OnReward = OnReward;
        this.lockId = lockId;
        if (lockId != "") loc = Lock.Get(lockId);
    }

    /// <summary>The weight over the summed weights of all rewards of the handler, locked or not.</summary>
    public float GetNormalizedChance()
    {
        float total = handler is null ? weight : handler.adRewards.Sum(r => r.weight);
        return weight / total;
    }

    public bool IsUnlocked() => loc is null || loc.unlocked;
}
