namespace Pipdeck.Core.Replay;

/// <summary>
/// What the ad service reported to the game, as an ad event of a recording holds it. The numbers are
/// the file format: a notice keeps its number for good.
/// </summary>
public enum AdNotice : byte
{
    /// <summary>The service started; the adapters with their states follow.</summary>
    Started = 1,

    Loaded = 2,

    /// <summary>The ad did not load; the error follows.</summary>
    FailedToLoad = 3,

    Opening = 4,

    /// <summary>The ad could not be shown; the error follows.</summary>
    FailedToShow = 5,

    EarnedReward = 6,
    Closed = 7,
}
