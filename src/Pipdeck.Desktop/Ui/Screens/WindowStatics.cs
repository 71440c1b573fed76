using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Style;

namespace Pipdeck.Desktop.Ui.Screens;

/// <summary>Clears the window layer's static registries (tab bars, pools, sprite assets, missing card pictures, shake and flash, the views told of a new number notation), for tests that build screens again.</summary>
public static class WindowStatics
{
    public static void ResetAll()
    {
        Tabs.tabList.Clear();
        ObjectPooler.poolers.Clear();
        SpriteResource.spriteResources.Clear();
        SpriteResource.gotAll = false;
        Framework.Effects.ShakeBehavior.ResetStatics();
        Framework.Effects.Flash.ResetStatics();
        Dice.DiceSprites.Clear();
        Cards.CardComponent.ResetStatics();
        NumberNotation.ResetStatics();
    }
}
