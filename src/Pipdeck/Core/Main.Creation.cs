using System.Globalization;
using Pipdeck.Model;
using Pipdeck.Persistence;
using Pipdeck.Platform;

namespace Pipdeck.Core;

public partial class Main
{
    const int SeedLimit = 1_000_000_000;

    /// <summary>
    /// Builds the model in its fixed order. The save is loaded first because every object built
    /// after it reads its saved state from the store while it is constructed.
    /// </summary>
    public void Create()
    {
        Log.MessageLogged += ForwardErrorToCrashLog;
        instance = this;
        Store.secondsSinceLastError = () => lastError;
        Guarded(() =>
        {
            Store.ImportFile(Store.MainFile);
            Store.showMessage = text => PopupHolder.Popup(text);
            // The load itself is silent; a damaged copy it set aside is told once, with what was loaded instead.
            if (Store.loadNotice != "") Store.showMessage(Store.loadNotice);
            individualSeed = LoadSeed("seed");
            ttSeed = LoadSeed("ttSeed");
            GamePlatform.CrashReporter.SetCustomKey("individualSeed", individualSeed.ToString(CultureInfo.InvariantCulture));
            InitGrowthRules();
            notificationHandler = new NotificationHandler();
            BuildSettings();
            ApplySleepRule(KeepScreenActiveSetting());
            BuildEconomy();
            SubscribeChooseableCards();
            lastTime = SavedItem.PastDate("lastTime", GamePlatform.Clock.Now);
            rateCounter = LoadRateCounter();
            BuildDiceGroups();
            SubscribeTutorialAndHints();
        });
    }

    /// <summary>The stored seed, or a fresh draw on a new install; stored back either way.</summary>
    static int LoadSeed(string key)
    {
        int drawn = GamePlatform.Random.Range(0, SeedLimit);
        string stored = Store.GetItem(key, drawn.ToString(CultureInfo.InvariantCulture));
        if (!int.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed))
        {
            Log.Error("Stored \"" + key + "\" is not a whole number: \"" + stored + "\"; a new one is drawn.");
            seed = drawn;
        }
        Store.SetItem(key, seed.ToString(CultureInfo.InvariantCulture));
        return seed;
    }

    static float LoadRateCounter()
    {
        string stored = Store.GetItem(RateCounterKey, "0");
        if (float.TryParse(stored, NumberStyles.Float, CultureInfo.InvariantCulture, out float counter)) return counter;
        Log.Error("Stored \"" + RateCounterKey + "\" is not a number: \"" + stored + "\"; counting starts at 0.");
        return 0;
    }

    // The places below are filled in by the model parts that build that content, in this order.

    /// <summary>The buy amounts and the growth rules.</summary>
    partial void InitGrowthRules();

    /// <summary>The settings list and its subscriptions to the volumes and the sleep rule.</summary>
    partial void BuildSettings();

    /// <summary>
    /// The eight currencies (with the card and wheel badge handlers), the deck progression bar,
    /// the upgrades with their groups, the values and the links between values.
    /// </summary>
    partial void BuildEconomy();

    /// <summary>A new level of the offered-cards upgrade deals the offered cards again.</summary>
    partial void SubscribeChooseableCards();

    /// <summary>The five dice rows "main", "2g", "3g", "4g", "5g".</summary>
    partial void BuildDiceGroups();

    /// <summary>The tutorial counter's transitions.</summary>
    partial void SubscribeTutorialAndHints();
}
