/*
 * Builds the achievements handler during activation, between card piles and card preparation.
 */
using Pipdeck.Meta;

namespace Pipdeck.Core;

public partial class Main
{
    /// <summary>
    /// Null until Activate reaches BuildAchievements.
    /// </summary>
    public AchievementsHandler achievementsHandler = null!;

    partial void BuildAchievements() => achievementsHandler = new AchievementsHandler();
}
