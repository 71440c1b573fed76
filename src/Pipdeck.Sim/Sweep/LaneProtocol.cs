using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pipdeck.Sim.Sweep;

/// <summary>
/// The lines a sweep and its lane processes exchange: the sweep writes one job a line to a lane's
/// standard input; the lane answers on standard output with progress lines and then the result.
/// </summary>
public static class LaneProtocol
{
    public sealed record Job(string Strategy, Dictionary<string, double> Parameters, int Seed, double Seconds, float Dt);

    /// <summary>One answer line: a progress share, or the game's result (its milestone times and real seconds), or an error.</summary>
    public sealed record Answer(double? Progress = null, Dictionary<string, double>? Times = null, double RealSeconds = 0, string? Error = null);

    // Milestones never reached are positive infinity, which plain JSON numbers cannot hold.
    static readonly JsonSerializerOptions Options = new() { NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    public static string Write<T>(T message) => JsonSerializer.Serialize(message, Options);

    public static T Read<T>(string line) =>
        JsonSerializer.Deserialize<T>(line, Options) ?? throw new InvalidDataException("empty lane message: " + line);
}
