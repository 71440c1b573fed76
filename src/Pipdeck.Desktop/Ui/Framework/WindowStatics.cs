using Pipdeck.Desktop.Ui.Framework.Style;

namespace Pipdeck.Desktop.Ui.Framework;

/// <summary>Clears the window layer's static registries (tab bars, pools, sprite assets, missing card pictures, shake and flash), for tests that build screens again.</summary>
public static class WindowStatics
{
    public static void ResetAll()
    {
        Tabs.tabList.Clear();
        ObjectPooler.poolers.Clear();
        SpriteResource.spriteResources.Clear();
        SpriteResource.gotAll = false;
        Dice.ShakeBehavior.ResetStatics();
        Dice.Flash.ResetStatics();
        Dice.DiceSprites.Clear();
        Cards.CardComponent.ResetStatics();
    }
}
