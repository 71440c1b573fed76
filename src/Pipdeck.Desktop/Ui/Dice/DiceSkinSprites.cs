namespace Pipdeck.Desktop.Ui.Dice;

/// <summary>
/// The face and pip sprites of a die's skins, index = face − 1. A face skin is either one "d6"
/// sprite for all faces or six "d6_1" … "d6_6" sprites; pips always come as six. Reloads only
/// when a skin name changes.
/// </summary>
public sealed class DiceSkinSprites<T>(Func<string, T?> load) where T : class
{
    public const string Root = "dice/";

    public string lastSkin = "", lastSkinDots = "";
    public readonly List<T> sprites = new(), spritesDots = new();

    /// <summary>Loads what changed; true when anything was reloaded.</summary>
    public bool Load(string skin, string skinDots)
    {
        bool changed = false;
        if (skin != lastSkin)
        {
            lastSkin = skin;
            sprites.Clear();
            if (load(Root + skin + "/d6") is T single) sprites.Add(single);
            else AddSix(sprites, skin);
            changed = true;
        }
        if (skinDots != lastSkinDots)
        {
            lastSkinDots = skinDots;
            spritesDots.Clear();
            AddSix(spritesDots, skinDots);
            changed = true;
        }
        return changed;
    }

    void AddSix(List<T> into, string skin)
    {
        for (int face = 1; face <= 6; face++)
            if (load(Root + skin + "/d6_" + face) is T sprite) into.Add(sprite);
    }

    /// <summary>The face sprite for a face; the first one when fewer are loaded (a one-sprite skin).</summary>
    public T? Face(int face) => sprites.Count == 0 ? null : sprites.Count >= face ? sprites[face - 1] : sprites[0];

    public T? Dots(int face) => face >= 1 && face <= spritesDots.Count ? spritesDots[face - 1] : null;
}
