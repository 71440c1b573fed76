/*
 * Creates a new Settings object on each call and adds the rows one by one, so the order of the Add
 * calls is the order of the rows. Defaults are passed as text for sliders and switches alike.
 */
using Pipdeck.Model;

namespace Pipdeck.Core.Content;

/// <summary>The player's settings rows.</summary>
public static class SettingDefinitions
{
    /// <summary>The fourteen rows in their order; the automation rows wait for their locks.</summary>
    public static Settings Build()
    {
        var rows = new Settings();
        rows.Add(new Setting("enableMusic", Setting.Type.SLIDER, "1"));
        rows.Add(new Setting("enableSound", Setting.Type.SLIDER, "1"));
        rows.Add(new Setting("UIScaling", Setting.Type.SLIDER, "1"));
        rows.Add(new Setting("enableScreenshake", Setting.Type.BOOLEAN, "true"));
        rows.Add(new Setting("enableFlash", Setting.Type.BOOLEAN, "true"));
        rows.Add(new Setting("enablePopupAnim", Setting.Type.BOOLEAN, "true"));
        rows.Add(new Setting("enableAnim", Setting.Type.BOOLEAN, "true"));
        rows.Add(new Setting("keepScreenActive", Setting.Type.BOOLEAN, "false"));
        rows.Add(new Setting("autoDraw", Setting.Type.BOOLEAN, "false", defaultLocked: true));
        rows.Add(new Setting("autoUpgrade", Setting.Type.BOOLEAN, "false", defaultLocked: true));
        // Names its lock explicitly: the autoUpgradeAmount upgrade is given the same id,
        // "s_autoUpgrade", so a change of the id has to be made in both places.
        rows.Add(new Setting("autoUpgradeIfNoCardDraws", Setting.Type.BOOLEAN, "false", defaultLocked: true, lockId: "s_autoUpgrade"));
        // The one row that is both locked at first and "true" by default.
        rows.Add(new Setting("gildConfirmation", Setting.Type.BOOLEAN, "true", defaultLocked: true));
        rows.Add(new Setting("multiDraw", Setting.Type.BOOLEAN, "false", defaultLocked: true));
        rows.Add(new Setting("repeatChallenge", Setting.Type.BOOLEAN, "false", defaultLocked: true));
        return rows;
    }
}
