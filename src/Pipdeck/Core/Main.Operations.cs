using Pipdeck.Ads;
using Pipdeck.Cards;
using Pipdeck.Core.Features;
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Platform;

namespace Pipdeck.Core;

// Imported inside the namespace so that "Dice" names the die class, not the namespace Pipdeck.Dice.
using Pipdeck.Dice;

/// <summary>The events of the central object and the operations other parts call on it; most forward to a feature.</summary>
public partial class Main
{
    public event Action? OnInit;
    /// <summary>Raised every frame after the game loop ran; every currency reports its change here.</summary>
    public event Action? OnUpdate { add => Ticks.OnUpdate += value; remove => Ticks.OnUpdate -= value; }

    /// <summary>Raised each second of play; timed multipliers check their expiry here.</summary>
    public event Action? OnSecond { add => Ticks.OnSecond += value; remove => Ticks.OnSecond -= value; }

    public event Action? OnMinute;
    public event Action? OnPrestige;
    public event Action? OnBeforePrestige;
    public event Action? OnCompletion;
    public event Action? OnAnyAscended;
    public event Action? OnDrawCard;
    public event Action? OnDeckPresetsChanged;

    /// <summary>The card popup of the screens: shows one card in its card display. Nothing is shown while none is set.</summary>
    public Action<Card>? cardPopup { get => cardContext.cardPopup; set => cardContext.cardPopup = value; }

    /// <summary>The layout of the ad confirmation popup.</summary>
    public PopupTemplate adPopup { get => Ad.confirmPopup ?? default; set => Ad.confirmPopup = value; }

    /// <summary>Where a player who likes the game is sent to rate it.</summary>
    public static string storePageLink = "https://example.org/pipdeck";

    /// <summary>Raises <see cref="OnSecond"/> as the frame tick does each second of play; for tests of the parts that listen.</summary>
    internal void RaiseSecond() => Ticks.RaiseSecond();

    /// <summary>Raises <see cref="OnUpdate"/> as the frame tick does each frame; for tests of the parts that listen.</summary>
    internal void RaiseUpdate() => Ticks.RaiseUpdate();

    /// <summary>Runs <paramref name="action"/> once the model is complete: at once when it already is.</summary>
    public void AddOnInit(Action action)
    {
        if (inited) action();
        else OnInit += action;
    }

    /// <summary>
    /// A die ascended <paramref name="times"/> levels: each one is deck progress worth the card
    /// progression multiplier; then the card types' ascend triggers run and the event is raised.
    /// </summary>
    public void AnyAscended(Dice dice, int times = 1)
    {
        cardProgression.AddProgress(cardProgressionMulti.ModValue() * times);
        foreach (CardType type in collection.cardTypes) type.OnAscend(1);
        OnAnyAscended?.Invoke();
    }

    public float rateCounter { get => ratePrompt.rateCounter; set => ratePrompt.rateCounter = value; }
    public void RatePopupRoutine() => ratePrompt.EverySecond();

    public bool checkedForNewVersion { get => changelog.checkedForNewVersion; set => changelog.checkedForNewVersion = value; }
    public void LoadChangelog() => changelog.LoadChangelog();
    public static string? NewestVersion(string changelog) => Changelog.NewestVersion(changelog);

    public void TutorialDiceTapped() => tutorial.DiceTapped();
    public void TutorialCardGilded() => tutorial.CardGilded();

    public LargeNumber OfflineRollsPerSecond() => timeAway.OfflineRollsPerSecond();
    public LargeNumber OfflineRolls(double seconds) => timeAway.OfflineRolls(seconds);
    public LargeNumber OfflineMoney(double seconds) => timeAway.OfflineMoney(seconds);
    public double OfflineCapSeconds() => timeAway.OfflineCapSeconds();
    public void HandleTimeAway(double seconds) => timeAway.HandleTimeAway(seconds);

    public LargeNumber CalcPrestige() => prestigeRun.CalcPrestige();
    public void Prestige() => prestigeRun.Prestige();
    /// <summary>The prestige points the last prestige paid; read by the listeners of <see cref="OnBeforePrestige"/>, after the dice reset.</summary>
    public LargeNumber LastPrestigeGain { get => prestigeRun.lastGain; internal set => prestigeRun.lastGain = value; }
    public void CompletedDeck() => deckCompletion.CompletedDeck();

    public List<CardPile> deckPresets => presets.deckPresets;
    public void SaveDeckPreset() => presets.SaveDeckPreset();
    public void DeleteDeckPreset(CardPile cardPile) => presets.DeleteDeckPreset(cardPile);
    public void LoadDeckPreset(CardPile cardPile) => presets.LoadDeckPreset(cardPile);
}
