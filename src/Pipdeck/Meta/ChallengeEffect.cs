using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Meta;

/// <summary>One handicap of a challenge: a factor on one value while the challenge runs.</summary>
public class ChallengeEffect
{
    public Action<ChallengeEffect>? OnStart;
    public Action<ChallengeEffect>? OnEnd;

    /// <summary>Exclusivity keys: a daily challenge never holds two effects with the same non-empty key.</summary>
    public string? stat, power;

    public LargeNumber multi;
    public Value value = null!;

    /// <summary>Effect kind; its text is "challengeEffects." + id.</summary>
    public string id = "";

    /// <summary>A copy of <paramref name="parent"/> (every field), or an empty effect.</summary>
    public ChallengeEffect(ChallengeEffect? parent = null)
    {
        if (parent is null) return;
        OnStart = parent.OnStart;
        OnEnd = parent.OnEnd;
        stat = parent.stat;
        power = parent.power;
        multi = parent.multi;
        value = parent.value;
        id = parent.id;
    }

    public void Start() => OnStart?.Invoke(this);

    public void End() => OnEnd?.Invoke(this);

    public string GetDesc()
    {
        string text = Txt.Get("challengeEffects." + id).Replace("%multi%", Format.Number(multi, 2, 10, true));
        if (!string.IsNullOrEmpty(stat)) text = text.Replace("%stat%", Txt.Get("stats." + stat));
        if (value is not null) text = text.Replace("%value%", Txt.Get("values." + value.name));
        return text;
    }
}
