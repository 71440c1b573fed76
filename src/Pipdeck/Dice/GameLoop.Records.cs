namespace Pipdeck.Dice;

public partial class GameLoop
{
    /// <summary>
    /// Every roll record this loop made. A roll writes into one that is neither the latest roll nor
    /// in the history, so rolling allocates nothing once the history is full; a record handed in
    /// from outside is never reused.
    /// </summary>
    readonly List<RollDataCollection> records = new();

    /// <summary>The loop's records that are free to be rolled into.</summary>
    readonly Stack<RollDataCollection> free = new();

    /// <summary>The entries of a history being cleared, until they are released.</summary>
    readonly List<RollDataCollection> leaving = new();

    /// <summary>Rolls every row, into a free record of the loop's own or a new one.</summary>
    RollDataCollection RollRows()
    {
        if (free.TryPop(out RollDataCollection? reused))
        {
            if (reused.rollDatas.Count == rows.Length)
            {
                for (int r = 0; r < rows.Length; r++) rows[r].RollAll(reused.rollDatas[r]);
                reused.Sum();
                return reused;
            }
            // Its rows were changed from outside: it is not the loop's to fill any more.
            records.Remove(reused);
        }
        var rolled = new List<RollData>(rows.Length);
        foreach (DiceGroup row in rows) rolled.Add(row.RollAll());
        var made = new RollDataCollection(rolled);
        records.Add(made);
        return made;
    }

    /// <summary>Frees a record of the loop's own once nothing of the loop refers to it any more.</summary>
    void Release(RollDataCollection entry)
    {
        if (ReferenceEquals(entry, latestRollDatas) || rolLHistory.Contains(entry) || free.Contains(entry)) return;
        if (records.Contains(entry)) free.Push(entry);
    }
}
