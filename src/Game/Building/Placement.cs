using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Game.Inventory;
using Emberwild.Game.Player;
using Emberwild.Game.Quests;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Building;

/// <summary>
/// The two halves of one placement, a frame apart: building the object on the confirmed spot (marked
/// "Placed", counted for a building quest, the rectangle gone), then emptying the equipment slot, which the
/// placement uses up whole.
/// </summary>
public static class Placement
{
    /// <summary>The built object's first child's animator flag that tells a built fire.</summary>
    public const string PlacedParameter = "Placed";

    /// <summary>Told the item name of each thing built, for whatever waits on a first fire.</summary>
    public static event Action<string>? Built;

    /// <summary>Builds on the rectangle's spot; false (nothing done) when no buildable is being aimed.</summary>
    public static bool Build(EquipmentSlot equip)
    {
        if (!equip.objToPlace.Exists()) return false;
        Log.Debug("Building on the chosen spot");
        equip.InstantiateObjToPlace();
        var built = equip.objToPlace;
        if (built.Exists() && built.transform.childCount > 0)
            built.transform.GetChild(0).gameObject.GetComponent<Animator>()?.SetBool(PlacedParameter, true);
        string? itemName = equip.slot.HeldItem?.itemName;
        CountBuilt(itemName);
        if (equip.rectangle.Exists()) EngineObject.Destroy(equip.rectangle);
        if (itemName != null) Built?.Invoke(itemName);
        return true;
    }

    /// <summary>Empties the equipment slot and sends the upper body and the joystick back to no weapon.</summary>
    public static void Finish(EquipmentSlot equip)
    {
        equip.slot.Clear();
        equip.objToPlace = null;
        equip.rectangle = null;
        equip.placingFor = null;
        equip.ChangeAnimator();
        equip.lastDirection = Vector2.Zero;
        equip.isPlacing = false;
        equip.ChangeToolJoystickIcon();
    }

    private static void CountBuilt(string? itemName)
    {
        if (itemName == null) return;
        var goal = PlayerController.instance?.quest?.goal;
        if (goal == null || goal.goalType != GoalType.building || goal.buildingToBuildName != itemName) return;
        var giver = QuestGiver.instance;
        if (giver.Exists()) giver.currentQuest.goal.BuildingBuilded();
    }
}
