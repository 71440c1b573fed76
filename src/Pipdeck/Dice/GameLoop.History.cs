using Pipdeck.Foundation;

namespace Pipdeck.Dice;

public partial class GameLoop
{
    const int HistoryLength = 10;

    /// <summary>The median looks at the newest nine entries at most.</summary>
    const int MedianWindow = 9;

    /// <summary>Appends the latest roll, keeps the newest ten, and refreshes the median and the best total.</summary>
    public void UpdateRollHistory()
    {
        rolLHistory.Add(latestRollDatas);
        if (rolLHistory.Count > HistoryLength)
        {
            RollDataCollection oldest = rolLHistory[0];
            rolLHistory.RemoveAt(0);
            Release(oldest);
        }
        CalcMedian();
        CalcHighestInHistory();
        OnRollHistoryChanged?.Invoke();
        OnRollHistoryAdd?.Invoke(latestRollDatas);
    }

    /// <summary>
    /// The median of the newest nine totals (the mean of the middle three once there are more than
    /// two) raises the stored median; it never lowers it, since offline gains are paid from it.
    /// </summary>
    public void CalcMedian()
    {
        int a = Math.Min(rolLHistory.Count, MedianWindow);
        if (a == 0) return;
        Span<LargeNumber> sums = stackalloc LargeNumber[a];
        for (int i = 0; i < a; i++) sums[i] = rolLHistory[rolLHistory.Count - a + i].sum;
        SortStably(sums);
        int mid = a / 2;
        LargeNumber m = a > 2 ? (sums[mid - 1] + sums[mid] + sums[mid + 1]) / 3 : sums[mid];
        if (economy.lastRollsMedian.ModValue() < m) economy.lastRollsMedian.Set(m);
    }

    /// <summary>Insertion sort: the nine sums at most keep the order of equals, as a stable sort does.</summary>
    static void SortStably(Span<LargeNumber> sums)
    {
        for (int i = 1; i < sums.Length; i++)
        {
            LargeNumber x = sums[i];
            int j = i - 1;
            for (; j >= 0 && sums[j].CompareTo(x) > 0; j--) sums[j + 1] = sums[j];
            sums[j + 1] = x;
        }
    }

    public void CalcHighestInHistory()
    {
        highestInHistory = LargeNumber.Zero;
        foreach (RollDataCollection entry in rolLHistory) highestInHistory = LargeNumber.Max(highestInHistory, entry.sum);
    }
}
