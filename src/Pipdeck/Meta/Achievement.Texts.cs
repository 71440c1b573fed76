using Pipdeck.Foundation;

namespace Pipdeck.Meta;

public partial class Achievement
{
    /// <summary>The filled fraction of the current level, at least 0, for progress bars.</summary>
    public LargeNumber GetProgress()
    {
        LargeNumber a = value - previousGoal, b = goal - previousGoal;
        if (a < 0 || b < 0)
        {
            a = value;
            b = goal;
        }
        LargeNumber p = compareMethod switch
        {
            compareMethods.greater => a / b,
            compareMethods.less => b / a,
            _ => LargeNumber.Min(a / b, b / a),
        };
        return LargeNumber.Max(LargeNumber.Zero, p);
    }

    /// <summary>
    /// What reaching <paramref name="level"/> takes (−1: the next level): the trigger's text when
    /// the achievement has no description of its own, else its description with the goal.
    /// </summary>
    public string GetDesc(long level = -1)
    {
        if (level == -1) level = this.level + 1;
        string key = "achievements." + name + ".desc";
        if (trigger is not null && !Txt.Exists(key)) return trigger.GetText(this, level);
        return Plural.Resolve(Txt.Get(key).Replace("%param%", Format.Number(CalcGoal(level - 1), 2, 10, true)));
    }

    /// <summary>The visible rewards of <paramref name="level"/> and of every level, joined with "; ".</summary>
    public string GetRewardText(long level) =>
        string.Join("; ", rewards.Where(r => r.visible && (r.level == level || r.level == -1)).Select(r => r.GetText(this, level)));
}
