namespace Pipdeck.Core.Replay;

/// <summary>
/// The first byte of each entry of a recording. The numbers are the file format: a kind keeps its
/// number for good, and a new kind takes the next free one.
/// </summary>
public enum EntryKind : byte
{
    // The window's calls into the game.
    Activate = 1,
    Frame = 2,
    Focus = 3,
    Pause = 4,
    Quit = 5,

    // The player's actions.
    Roll = 10,
    BuyUpgrade = 11,
    SetAutoUpgrade = 12,
    SetBuyAmount = 13,
    Ascend = 14,
    DrawCard = 15,
    Gild = 16,
    IncreasePriority = 17,
    SetGoldEnabled = 18,
    ToggleNextDeck = 19,
    SaveDeckPreset = 20,
    LoadDeckPreset = 21,
    DeleteDeckPreset = 22,
    Prestige = 23,
    EndChallenge = 24,
    SelectChallenge = 25,
    Spin = 26,
    TakeReward = 27,
    WatchAd = 28,
    TakeLinkReward = 29,
    Refund = 30,
    SetSetting = 31,
    ExportSave = 32,
    ClearSave = 33,
    ImportSave = 34,
    DailyChallenge = 35,
    KeepSorted = 36,

    // What the player answered to a question the game asked, and what the ad service reported.
    Answer = 40,
    AdEvent = 41,

    // The digest of the save at each save, which the playback checks against its own.
    Checkpoint = 42,
}
