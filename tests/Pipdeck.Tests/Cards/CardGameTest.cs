using Pipdeck.Cards;
using Pipdeck.Core;
using Pipdeck.Foundation;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Cards;

/// <summary>A fresh, activated game for card tests, with short access to card types.</summary>
public abstract class CardGameTest
{
    protected readonly HeadlessGame game = TestGame.Start();

    protected Main Main => game.Main;

    protected static CardType T(string name) => CardType.Get(name)!;

    /// <summary>The contribution the card type of that name writes into <paramref name="valueName"/>.</summary>
    protected static LargeNumber Written(string valueName, string typeName) =>
        Pipdeck.Model.Value.Get(valueName)!.GetMultiplier(typeName)!.value;
}
