using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Meta;

/// <summary>What feeds an achievement's observations: a kind with its subscribing action and its target.</summary>
public class AchievementTrigger
{
    /// <summary>Trigger kind; the text key is "achievementTriggers." + id.</summary>
    public string id = "";

    /// <summary>Subscribes the achievement to the game events of this kind.</summary>
    public Action<AchievementTrigger, Achievement>? Trigger;

    public Currency? currency;
    public Value? value;
    public string? param;
    public Func<string, string> paramFormat = p => p;

    /// <summary>Copies every field of <paramref name="parent"/>.</summary>
    public AchievementTrigger(AchievementTrigger? parent = null)
    {
        if (parent is null) return;
        id = parent.id;
        Trigger = parent.Trigger;
        currency = parent.currency;
        value = parent.value;
        param = parent.param;
        paramFormat = parent.paramFormat;
    }

    public void Init(Achievement achievement) => Trigger?.Invoke(this, achievement);

    public string GetText(Achievement achievement, long level)
    {
        string text = Txt.Get("achievementTriggers." + id)
            .Replace("%goal%", Format.Number(achievement.CalcGoal(level - 1), 2, 10, true));
        if (currency is not null) text = text.Replace("%currency%", Txt.Get("currency." + currency.name));
        if (value is not null) text = text.Replace("%value%", Txt.Get("values." + value.name));
        if (param is not null) text = text.Replace("%param%", paramFormat(param));
        return Plural.Resolve(text);
    }
}
