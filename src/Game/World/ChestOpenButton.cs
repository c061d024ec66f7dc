using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Game.Player;
using Emberwild.Game.Quests;

namespace Emberwild.Game.World;

/// <summary>
/// The open button over a chest (its first child). A tap starts the button's "Open" animation, whose end calls
/// <see cref="OpenChest"/>: the chest opens and an opening quest counts.
/// </summary>
public sealed class ChestOpenButton : Behaviour, IWorldButton
{
    public const string OpenParameter = "Open";

    private Collider2D _own = null!;
    private Animator _anim = null!;

    protected override void Awake()
    {
        _own = GetComponent<Collider2D>()!;
        _anim = GetComponent<Animator>()!;
    }

    protected override void OnEnable() => WorldButtons.Add(this, _own);

    protected override void OnDisable() => WorldButtons.Remove(this);

    protected override void Update()
    {
        if (WorldButtonFinder.Presses(_own) > 0) _anim.SetBool(OpenParameter, true);
    }

    /// <summary>The end of the "Open" animation: opens the parent's chest, once, and counts an opening quest.</summary>
    public void OpenChest()
    {
        var chest = transform.parent!.gameObject.GetComponent<Chest>()!;
        if (chest.opened) return;
        chest.Open();
        var goal = PlayerController.instance?.quest?.goal;
        if (goal != null && goal.goalType == GoalType.opening) QuestGiver.instance!.currentQuest.goal.Opened();
    }
}
