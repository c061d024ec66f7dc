using Emberwild.Engine.Core;

namespace Emberwild.Game.Trade;

/// <summary>A paging button of the shop panel ("NextButton" or "BackButton"), turning the offers of the NPC last met.</summary>
public sealed class NextPrevShopOfferButton : Behaviour
{
    /// <summary>The NPC whose offers this button pages.</summary>
    public GameObject? shopMan;

    public void NextShopOffer() => Shop()?.NextOffer();

    public void PreviousShopOffer() => Shop()?.PreviousOffer();

    // Before the player has met any NPC there is nothing to page.
    private NPCShopSystem? Shop() => shopMan.Exists() ? shopMan.GetComponent<NPCShopSystem>() : null;
}
