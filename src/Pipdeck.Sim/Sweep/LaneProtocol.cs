using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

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

    public static string Write(Job job) => JsonSerializer.Serialize(job, LaneJson.Default.Job);

    public static string Write(Answer answer) => JsonSerializer.Serialize(answer, LaneJson.Default.Answer);

    public static Job ReadJob(string line) => Read(line, LaneJson.Default.Job);

    public static Answer ReadAnswer(string line) => Read(line, LaneJson.Default.Answer);

    static T Read<T>(string line, JsonTypeInfo<T> type) =>
        JsonSerializer.Deserialize(line, type) ?? throw new InvalidDataException("empty lane message: " + line);
}

/// <summary>
/// The lane messages' serialisers, generated at build time so the runner needs no reflection to
/// read or write them (it also runs compiled natively). Milestones never reached are positive
/// infinity, which plain JSON numbers cannot hold.
/// </summary>
[JsonSourceGenerationOptions(NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(LaneProtocol.Job))]
[JsonSerializable(typeof(LaneProtocol.Answer))]
sealed partial class LaneJson : JsonSerializerContext;
