using Myra.Graphics2D.UI;
using Pipdeck.Core;
using Pipdeck.Core.Statistics;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Widgets;
using Pipdeck.Desktop.Ui.Layout;
using Pipdeck.Foundation;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Ui.Statistics;

/// <summary>
/// The statistics tab: the lifetime figures, each combination's rows beside its expected share,
/// the money of the current run and the prestige points of each run as graphs, and the runs,
/// newest first. Its texts are written anew each second while the page is shown, and at once in a
/// newly chosen notation; the graphs read the figures as they draw.
/// </summary>
public sealed class StatisticsPage
{
    const float RefreshSeconds = 1;

    public readonly ScrollViewer root;
    public readonly TextTable lifetime, combos, runs;
    public readonly Label countedSince, notice, runsNote;
    public readonly LogGraph moneyGraph, prestigeGraph;
    readonly Main main;
    readonly StatisticsCollector collector;
    float sinceRefresh = RefreshSeconds;

    /// <param name="notice">What happened to a statistics file that could not be used; "" when all is well.</param>
    public StatisticsPage(WindowUi ui, Main main, StatisticsCollector collector, string notice)
    {
        this.main = main;
        this.collector = collector;
        var kit = ui.kit;
        var page = new VerticalStackPanel { Spacing = 8, Padding = new Myra.Graphics2D.Thickness(4, 2, 12, 8) };
        root = new FittedScrollViewer(page);

        lifetime = new TextTable(kit, 2);
        combos = new TextTable(kit, 4);
        runs = new TextTable(kit, 5);
        countedSince = kit.Label("", kit.Fonts.Small, Palette.TextMuted, wrap: true);
        this.notice = kit.Label(notice, kit.Fonts.Small, Palette.Badge, wrap: true);
        this.notice.Visible = notice != "";
        runsNote = kit.Label("", kit.Fonts.Small, Palette.TextMuted, wrap: true);
        moneyGraph = new LogGraph(kit.Fonts.Small, bars: false, StatisticsTexts.NoMoney)
        {
            points = () => collector.figures.runMoney.points.Select(p => (p.Seconds, p.Money)).ToList(),
            xLabels = () => (Format.Date(collector.figures.runMoney.points.FirstOrDefault().Seconds),
                Format.Date(collector.figures.runMoney.points.LastOrDefault().Seconds)),
        };
        prestigeGraph = new LogGraph(kit.Fonts.Small, bars: true, StatisticsTexts.NoRuns)
        {
            points = () => GraphedRuns().Select(r => (0.0, r.PrestigeGained)).ToList(),
            xLabels = RunSpan,
        };

        page.Widgets.Add(Heading(ui, StatisticsTexts.Lifetime));
        page.Widgets.Add(lifetime.root);
        page.Widgets.Add(countedSince);
        page.Widgets.Add(this.notice);
        page.Widgets.Add(Heading(ui, StatisticsTexts.Combinations));
        page.Widgets.Add(combos.root);
        page.Widgets.Add(Heading(ui, StatisticsTexts.MoneyGraph));
        page.Widgets.Add(moneyGraph);
        page.Widgets.Add(Heading(ui, StatisticsTexts.PrestigeGraph));
        page.Widgets.Add(prestigeGraph);
        page.Widgets.Add(Heading(ui, StatisticsTexts.Runs));
        page.Widgets.Add(runsNote);
        page.Widgets.Add(runs.root);

        ui.EachFrame(root, Update);
        NumberNotation.OnChanged += Refresh;
        main.AddOnInit(Refresh);
    }

    static Label Heading(WindowUi ui, string text) => ui.kit.Label(text, ui.kit.Fonts.Body, Palette.Accent);

    IEnumerable<RunRecord> GraphedRuns() => collector.figures.runs.TakeLast(StatisticsTexts.RunsGraphed);

    (string, string) RunSpan()
    {
        GameStatistics s = collector.figures;
        int shown = Math.Min(s.runs.Count, StatisticsTexts.RunsGraphed);
        return shown == 0 ? ("", "") : ("#" + StatisticsTexts.Count(s.prestiges - shown + 1), "#" + StatisticsTexts.Count(s.prestiges));
    }

    void Update(float seconds)
    {
        if (!root.IsShown())
        {
            // The next look at the page starts with fresh texts.
            sinceRefresh = RefreshSeconds;
            return;
        }
        sinceRefresh += seconds;
        if (sinceRefresh < RefreshSeconds) return;
        sinceRefresh = 0;
        Refresh();
    }

    /// <summary>Writes every text of the page from the figures and the game's values.</summary>
    public void Refresh()
    {
        if (!main.inited) return;
        GameStatistics s = collector.figures;
        lifetime.Show(StatisticsTexts.LifetimeRows(collector, main.currentRunTime.ModValue(), main.money.value));
        countedSince.Show(StatisticsTexts.CountedSince(s, GamePlatform.Clock.Now));
        combos.Show([StatisticsTexts.ComboHeader, .. StatisticsTexts.ComboRows(s)]);
        string[][] runRows = StatisticsTexts.RunRows(s);
        runsNote.Show(runRows.Length == 0 ? StatisticsTexts.NoRuns + "."
            : "The newest " + StatisticsTexts.Count(runRows.Length) + " of " + StatisticsTexts.Count(s.runs.Count) + " runs kept.");
        runs.Show(runRows.Length == 0 ? [] : [StatisticsTexts.RunHeader, .. runRows]);
    }

    /// <summary>What the page shows, for the window's state report.</summary>
    public IEnumerable<string> Describe()
    {
        yield return "statistics.lifetime=" + string.Join(" | ", lifetime.Shown);
        yield return "statistics.combos=" + string.Join(" | ", combos.Shown);
        yield return "statistics.runs=" + string.Join(" | ", runs.Shown);
        yield return "statistics.moneyPoints=" + collector.figures.runMoney.points.Count;
        yield return "statistics.runsGraphed=" + GraphedRuns().Count();
        yield return "statistics.notice=" + notice.Text;
    }
}
