using Pipdeck.Meta;

namespace Pipdeck.Core;

public partial class Main
{
    public AdRewardHandler adRewardHandler = null!;

    partial void BuildAdRewardHandler() => adRewardHandler = new AdRewardHandler();

    // Absent while the first activation has not built it (or failed before it).
    partial void StepAdRewards() => adRewardHandler?.Update();
}
