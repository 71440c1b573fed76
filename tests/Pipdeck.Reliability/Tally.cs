namespace Pipdeck.Reliability;

/// <summary>One row of the suite's table: how many cases were tried, survived and lost, with what went wrong and notes.</summary>
sealed class Tally(string name)
{
    readonly object gate = new();

    public string Name { get; } = name;
    public int Tried { get; private set; }
    public int Survived { get; private set; }
    public int Lost => Tried - Survived;
    public List<string> Failures { get; } = new();
    public List<string> Notes { get; } = new();

    /// <summary>Counts one case; a case with problems is lost, and its problems are kept (the first 20).</summary>
    public void Count(IReadOnlyCollection<string> problems, string what)
    {
        lock (gate)
        {
            Tried++;
            if (problems.Count == 0)
            {
                Survived++;
                return;
            }
            if (Failures.Count < 20) Failures.Add(what + ": " + string.Join("; ", problems));
        }
    }

    public void Note(string note)
    {
        lock (gate) Notes.Add(note);
    }
}
