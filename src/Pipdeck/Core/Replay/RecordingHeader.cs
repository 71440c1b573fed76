namespace Pipdeck.Core.Replay;

/// <summary>
/// What a recording starts from besides its save: the clock and the random generator at the moment
/// the save was loaded, and the switches of the outside world the game reads.
/// </summary>
/// <param name="GameVersion">The version of the game that recorded.</param>
/// <param name="StartNow">The clock's local now when the game was built.</param>
/// <param name="TimeZone">The id of the zone that now is a wall time of.</param>
/// <param name="RandomState">The seeded generator's state before the game drew anything.</param>
/// <param name="AdsSwitch">The remote advertising switch as the game read it ("" when none was set).</param>
/// <param name="SaveDigest">The digest of the save the recording starts from (<see cref="SaveDigest.OfEncoded"/>).</param>
/// <param name="RestartState">
/// "" when the recording starts where the save was loaded; at a restart point of a running session,
/// what the game held beyond its save (<see cref="Replay.RestartState"/>), and then the random state is the one of that moment.
/// </param>
public sealed record RecordingHeader(string GameVersion, DateTime StartNow, string TimeZone, string RandomState, string AdsSwitch, string SaveDigest,
    string RestartState = "")
{
    public static ReadOnlySpan<byte> Magic => "PDRC"u8;

    /// <summary>The version of the file format this build writes; it reads this one and <see cref="FirstReadVersion"/>, which lacks restart points.</summary>
    public const byte FormatVersion = 3;

    public const byte FirstReadVersion = 2;

    /// <summary>Whether the recording starts at a restart point of a running session rather than at a load.</summary>
    public bool IsRestart => RestartState != "";
}
