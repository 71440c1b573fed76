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
        if (rolLHistory.Count > HistoryLength) rolLHistory.RemoveAt(0);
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
        List<LargeNumber> sums = rolLHistory.Skip(rolLHistory.Count - a).Select(r => r.sum).Order().ToList();
        int mid = a / 2;
        LargeNumber m = a > 2 ? (sums[mid - 1] + sums[mid] + sums[mid + 1]) / 3 : sums[mid];
        if (economy.lastRollsMedian.ModValue() < m) economy.lastRollsMedian.Set(m);
    }

    public void CalcHighestInHistory()
    {
        highestInHistory = LargeNumber.Zero;
        foreach (RollDataCollection entry in rolLHistory) highestInHistory = LargeNumber.Max(highestInHistory, entry.sum);
    }
}
