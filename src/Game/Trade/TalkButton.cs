using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Game.Player;
using Emberwild.Game.Quests;
using Emberwild.Game.World;

namespace Emberwild.Game.Trade;

/// <summary>
/// The talk button over an NPC (its first child): a tap on it opens the NPC's shop and, when the quest asks
/// the player to find the druid, counts that quest. A finger resting on it presses it every frame.
/// </summary>
public sealed class TalkButton : Behaviour, IWorldButton
{
    public const string DruidName = "NPCShopDruidObj";

    private Collider2D _own = null!;

    protected override void Awake() => _own = GetComponent<Collider2D>()!;

    protected override void OnEnable() => WorldButtons.Add(this, _own);

    protected override void OnDisable() => WorldButtons.Remove(this);

    protected override void Update()
    {
        int presses = WorldButtonFinder.Presses(_own);
        for (int i = 0; i < presses; i++) Press();
    }

    private void Press()
    {
        var npc = transform.parent!.gameObject;
        var goal = PlayerController.instance?.quest?.goal;
        if (goal != null && goal.goalType == GoalType.finding && npc.name == DruidName)
            QuestGiver.instance!.currentQuest.goal.Found();
        npc.GetComponent<NPCShopSystem>()!.OpenShop();
    }
}
