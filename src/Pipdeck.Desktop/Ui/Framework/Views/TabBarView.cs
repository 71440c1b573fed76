using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Layout;

namespace Pipdeck.Desktop.Ui.Framework.Views;

/// <summary>Tab buttons (in rows that fit the bar's width) over the pages of a <see cref="Tabs"/> bar; the chosen tab's button is highlighted.</summary>
public sealed class TabBarView
{
    public readonly Tabs tabs = new();
    /// <summary>The tab buttons, in as many rows as the bar's width needs.</summary>
    public readonly FlowPanel buttons = new() { spacing = 6, rowSpacing = 0 };
    public readonly Panel pages = new();
    public readonly VerticalStackPanel root = new() { Spacing = 8 };
    readonly List<Button> tabButtons = new();
    readonly List<(string Title, Panel Slot)> entries = new();
    readonly UiKit kit;

    public TabBarView(UiKit kit, string name = "")
    {
        this.kit = kit;
        tabs.name = name;
        root.Widgets.Add(buttons);
        root.Widgets.Add(pages);
        tabs.OnTabChanged += Highlight;
    }

    /// <summary>Adds a tab; returns the place of its button, where a badge can sit on its corner.</summary>
    public Panel Add(string title, Widget page)
    {
        Button button = kit.Button(title);
        kit.Tooltips.Add(button, Tooltips.Tooltip.Does(Opens(title)));
        // Room over the button's right end, where a badge sits above the title.
        button.HorizontalAlignment = HorizontalAlignment.Left;
        button.Margin = new Myra.Graphics2D.Thickness(0, BadgeView.ButtonTop, BadgeView.CornerRoom, 0);
        var slot = new Panel();
        slot.Widgets.Add(button);
        tabButtons.Add(button);
        entries.Add((title, slot));
        buttons.Widgets.Add(slot);
        pages.Widgets.Add(page);
        tabs.tabs.Add(new Tab(active => page.Visible = active, handler => button.Click += (_, _) => handler()));
        return slot;
    }

    /// <summary>What a tab's button does, as its tooltip says.</summary>
    public static string Opens(string title) => "Opens the " + title + " tab";

    /// <summary>The tabs whose buttons are shown: title and index, in order.</summary>
    public IEnumerable<(string Title, int Index)> ShownTabs() =>
        entries.Select((entry, index) => (entry.Title, index, entry.Slot.Visible)).Where(t => t.Visible).Select(t => (t.Title, t.index));

    void Highlight(int index)
    {
        for (int i = 0; i < tabButtons.Count; i++)
        {
            bool chosen = i == index;
            tabButtons[i].Background = new SolidBrush((chosen ? Palette.Accent : Palette.Button).color);
            tabButtons[i].OverBackground = new SolidBrush(chosen ? Palette.Accent.color : Palette.ButtonHover.color);
            if (tabButtons[i].Content is Label label) label.TextColor = (chosen ? Palette.TextOnAccent : Palette.Text).color;
        }
    }
}
