using System.Diagnostics;
using System.Text.Json;
using Pipdeck.Desktop.Ui.SettingsScreen;
using Pipdeck.Persistence;
using Xunit.Abstractions;

namespace Pipdeck.Desktop.Tests.Ui.SettingsScreen;

/// <summary>
/// The settings windows in the real game with real clicks: a hard reset from a played save, and
/// an export copied to the system clipboard followed by the import of another save pasted from it.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SettingsWindowTests(ITestOutputHelper output) : GameFolderTest
{
    string DataFile(string name) => Path.Combine(DataFolder, name);

    /// <summary>
    /// A game played until now (so no summary of time away comes over the screen): money 5,000,000
    /// and the first die at level 7.
    /// </summary>
    static readonly string PlayedSave = SaveCodec.Encode(
        "{seed=5,ttSeed=6,lastTime=" + Store.DateTimeToString(DateTime.Now) + ",c_money=5000000,u_dice_main0_l=7,lock_s_enableMusic=True}");

    static readonly string EmptySave = SaveCodec.Encode("{}");

    /// <summary>A state within 30 seconds, taken from the report after the first match: places taken while the windows pop in are still scaled down.</summary>
    protected override TimeSpan ScreenPatience => TimeSpan.FromSeconds(30);

    protected override bool SettledScreens => true;

    /// <summary>Clicks the settings button and waits for the settings window.</summary>
    Dictionary<string, string> OpenSettings(WindowDriver window)
    {
        var state = WaitFor(s => s.ContainsKey("settings.button"), "the settings button");
        window.Click(StateReport.Point(state["settings.button"]));
        return WaitFor(s => s["settings.open"] == ModalSettings.Name, "the settings window");
    }

    [DisplayFact]
    public void A_confirmed_hard_reset_wipes_the_save_and_its_copies_and_quits_without_saving_the_game_again()
    {
        PlantSave(PlayedSave);
        using var game = new GameProcess(root, "--report-state", StatePath);
        WindowDriver window = WindowDriver.Find();
        WaitFor(s => s["currency.money"] != "0", "the saved money");

        var state = OpenSettings(window);
        window.Click(StateReport.Point(state["settings.hardReset"]));
        state = WaitFor(s => s["popup.text"] == ModalSettings.HardResetQuestion, "the hard reset question");
        window.Click(StateReport.Point(state["popup.yes"]));

        ExpectCleanExit(game, output);
        Assert.Equal(EmptySave, File.ReadAllText(DataFile(Store.MainFile)));
        Assert.Equal(EmptySave, File.ReadAllText(DataFile(Store.BackupFile)));
        using JsonDocument preferences = JsonDocument.Parse(File.ReadAllText(Path.Combine(root, "config", "Pipdeck", "preferences.json")));
        Assert.Equal(EmptySave, preferences.RootElement.GetProperty(Store.PreferenceKey).GetString());
    }

    [DisplayFact]
    public void Export_copies_the_save_to_the_clipboard_and_a_save_pasted_into_import_replaces_the_game_after_the_restart()
    {
        using var game = new GameProcess(root, "--report-state", StatePath);
        WindowDriver window = WindowDriver.Find();

        var state = OpenSettings(window);
        window.Click(StateReport.Point(state["settings.export"]));
        state = WaitFor(s => s["settings.open"] == ModalSave.Name && s["save.text"].StartsWith(Store.Prefix), "the exported save");
        string exported = state["save.text"];
        Assert.True(SaveCodec.Read(exported.Trim()).data.ContainsKey("lock_s_enableMusic"));
        window.Click(StateReport.Point(state["save.copy"]));
        state = WaitFor(s => s["popup.text"] == ModalSave.Copied, "the copy confirmation");
        Assert.Equal(exported, GameProcess.Run("xclip", Patience, "-selection", "clipboard", "-o"));
        window.Click(StateReport.Point(state["popup.yes"]));

        // Escape closes the save window and brings the settings back.
        window.Press("Escape");
        state = WaitFor(s => s["settings.open"] == ModalSettings.Name && s["popup.text"] == "", "the settings again");

        using Process clipboardOwner = OfferClipboard(PlayedSave);
        try
        {
            window.Click(StateReport.Point(state["settings.import"]));
            state = WaitFor(s => s["settings.open"] == ModalSave.Name && s["save.text"] == "", "the import field");
            window.Click(StateReport.Point(state["save.field"]));
            // A digit typed into the field is text, not the shortcut that chooses a main tab.
            string tab = Report.Read()["tab"];
            window.Press("4");
            WaitFor(s => s["save.text"] == "4" && s["tab"] == tab, "the typed digit in the field");
            window.Press("BackSpace");
            WaitFor(s => s["save.text"] == "", "the emptied field");
            window.Press("v", control: true);
            state = WaitFor(s => s["save.text"] == PlayedSave, "the pasted save");
            window.Click(StateReport.Point(state["save.import"]));
            state = WaitFor(s => s["popup.text"].EndsWith(ModalSave.ImportQuestion.Replace("\n", "\\n")), "the import question");
            window.Click(StateReport.Point(state["popup.yes"]));
            state = WaitFor(s => s["popup.text"] == ModalSave.Imported, "the restart message");
            window.Click(StateReport.Point(state["popup.yes"]));

            ExpectCleanExit(game, output);
        }
        finally
        {
            if (!clipboardOwner.HasExited) clipboardOwner.Kill();
        }
        SaveFormat saved = ReadSave(SaveFile);
        Assert.Equal("5000000", saved.data["c_money"]);
        Assert.Equal("7", saved.data["u_dice_main0_l"]);
        Assert.Equal(File.ReadAllText(DataFile(Store.MainFile)), File.ReadAllText(DataFile(Store.BackupFile)));
    }

    /// <summary>xclip keeps running to serve the clipboard; the caller ends it.</summary>
    static Process OfferClipboard(string text)
    {
        var start = new ProcessStartInfo("xclip") { UseShellExecute = false, RedirectStandardInput = true };
        foreach (string argument in new[] { "-selection", "clipboard", "-i" }) start.ArgumentList.Add(argument);
        Process xclip = Process.Start(start)!;
        xclip.StandardInput.Write(text);
        xclip.StandardInput.Close();
        Thread.Sleep(300);
        return xclip;
    }
}
