namespace Pipdeck.Desktop.Tests;

/// <summary>
/// Drives the game's window with xdotool. Presses are held for a moment: the game polls input
/// once per frame and misses a press and release inside one frame.
/// </summary>
sealed class WindowDriver
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly string window;

    WindowDriver(string window) => this.window = window;

    /// <summary>
    /// Waits for the window titled Pipdeck of the game started last and gives it time to show its
    /// first frames. The window is looked up by its process, so a window of an earlier test that is
    /// still closing is never taken for it.
    /// </summary>
    public static WindowDriver Find()
    {
        string pid = GameProcess.Newest?.Id.ToString() ?? throw new InvalidOperationException("No game was started.");
        string id = Xdotool("search", "--sync", "--all", "--pid", pid, "--name", "^Pipdeck$").Split('\n')[0];
        Thread.Sleep(2000);
        // Without a window manager the keyboard goes to the focused window (or the one under the pointer).
        Xdotool("windowfocus", id);
        Xdotool("mousemove", "--window", id, "480", "20");
        Thread.Sleep(200);
        return new WindowDriver(id);
    }

    /// <summary>
    /// Types <paramref name="text"/>. A character the keyboard map lacks (such as "é") is first bound
    /// to a spare key and given time to reach the game: xdotool would bind it for its one press only,
    /// and a busy game that reads the changed map late types nothing for it.
    /// </summary>
    public void Type(string text)
    {
        var plain = new System.Text.StringBuilder();
        foreach (char c in text)
        {
            if (c < 128)
            {
                plain.Append(c);
                continue;
            }
            TypePlain(plain);
            string keysym = "U" + ((int)c).ToString("X4");
            GameProcess.Run("xmodmap", Patience, "-e", "keycode " + SpareKeycode.Value + " = " + keysym);
            Thread.Sleep(500);
            Xdotool("key", "--window", window, keysym);
        }
        TypePlain(plain);
    }

    void TypePlain(System.Text.StringBuilder plain)
    {
        if (plain.Length > 0) Xdotool("type", "--window", window, "--delay", "60", plain.ToString());
        plain.Clear();
    }

    /// <summary>The last key code of the display's keyboard map that has no symbol.</summary>
    static readonly Lazy<string> SpareKeycode = new(() => GameProcess.Run("xmodmap", Patience, "-pke")
        .Split('\n')
        .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        .Last(words => words.Length == 3 && words[0] == "keycode" && words[2] == "=")[1]);

    /// <summary>A key, optionally with Ctrl held.</summary>
    public void Press(string key, bool control = false)
    {
        if (control) Xdotool("keydown", "--window", window, "ctrl");
        Xdotool("keydown", "--window", window, key);
        Thread.Sleep(150);
        Xdotool("keyup", "--window", window, key);
        if (control) Xdotool("keyup", "--window", window, "ctrl");
        Thread.Sleep(300);
    }

    /// <summary>
    /// Chooses a main tab with its number key (a tab past the tenth with a click on its button): the n-th tab shown, as the report lists them
    /// (the tutorial tab comes last while it is shown). Waits for the tab and returns the report
    /// after the first that shows it, so the places of the page just opened are laid out.
    /// </summary>
    public Dictionary<string, string> OpenTab(StateReport report, string title)
    {
        var state = report.WaitFor(s => s.ContainsKey("tabs"), "its tabs", Patience);
        int index = state["tabs"].Split(',').ToList().IndexOf(title);
        if (index < 0) throw new InvalidOperationException("No tab " + title + " is shown: " + state["tabs"]);
        // The number keys choose the first ten tabs shown; the others are clicked.
        if (index <= 9) Press(((index + 1) % 10).ToString());
        else
        {
            // Held a little: on a busy machine a frame can outlast a quick click, and the press would be missed.
            var (x, y) = StateReport.Point(state["tabs.button." + title]);
            Hold(x, y, TimeSpan.FromMilliseconds(400));
        }
        return report.WaitFor(s => s["tab"] == title, "the " + title + " tab", Patience, settled: true);
    }

    /// <summary>A left click at window coordinates.</summary>
    public void Click(int x, int y)
    {
        Xdotool("mousemove", "--window", window, x.ToString(), y.ToString());
        Thread.Sleep(100);
        Xdotool("mousedown", "1");
        Thread.Sleep(100);
        Xdotool("mouseup", "1");
        Thread.Sleep(300);
    }

    /// <summary>Moves the pointer to a place read from the state report and leaves it there.</summary>
    public void Hover((int X, int Y) place) => Xdotool("mousemove", "--window", window, place.X.ToString(), place.Y.ToString());

    /// <summary>A left click at a place read from the state report.</summary>
    public void Click((int X, int Y) place) => Click(place.X, place.Y);

    /// <summary>Presses the left button at window coordinates and lets go after <paramref name="held"/>.</summary>
    public void Hold(int x, int y, TimeSpan held)
    {
        Xdotool("mousemove", "--window", window, x.ToString(), y.ToString());
        Thread.Sleep(100);
        Xdotool("mousedown", "1");
        Thread.Sleep(held);
        Xdotool("mouseup", "1");
        Thread.Sleep(300);
    }

    /// <summary>Turns the mouse wheel down by <paramref name="notches"/> over window coordinates.</summary>
    public void WheelDown(int x, int y, int notches)
    {
        Xdotool("mousemove", "--window", window, x.ToString(), y.ToString());
        Thread.Sleep(200);
        for (int i = 0; i < notches; i++)
        {
            Xdotool("click", "5");
            Thread.Sleep(100);
        }
        Thread.Sleep(300);
    }

    static string Xdotool(params string[] arguments) => GameProcess.Run("xdotool", Patience, arguments);
}
