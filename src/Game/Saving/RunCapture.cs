/*
 * Gathers a run piece by piece from the scene's single instances and from components looked up by
 * type, and returns it as one SavedRun. RunKeeper writes that to disk, and RunRestore puts the
 * same fields back, so a value added here needs its counterpart there. Items and quests are stored
 * by name, not reference, and are looked up again on restore. Player, inventory, quest giver, day
 * counter and day-night cycle must exist; the equipment and eating slots, the movement and the
 * explored area may be missing.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Difficulty;
using Emberwild.Game.Inventory;
using Emberwild.Game.Map;
using Emberwild.Game.Player;
using Emberwild.Game.Quests;
using Emberwild.Game.World;

namespace Emberwild.Game.Saving;

/// <summary>Reads the running game scene into a <see cref="SavedRun"/>; it changes nothing in the game.</summary>
public static class RunCapture
{
    public static SavedRun Capture(Runtime runtime)
    {
        var run = new SavedRun { Scene = runtime.Scenes.Active.name, Difficulty = RunDifficulty.current };
        var player = PlayerController.instance!;
        run.Player = Player(player);
        var inventory = Inventory.Inventory.instance!;
        // An empty slot still adds a null entry, because RunRestore matches saved slots to
        // inventory slots by index.
        foreach (var slot in inventory.slots) run.Slots.Add(Slot(slot.GetComponent<Slot>()!));
        var equipment = EquipmentSlot.instance;
        if (equipment.Exists()) run.Equipped = Slot(equipment.GetComponent<Slot>()!);
        var eating = Find<EatSlot>(runtime);
        if (eating != null) run.Eating = Slot(eating.GetComponent<Slot>()!);
        run.Quests = Quests(QuestGiver.instance!, player);
        run.Clock = Clock(DaysCount.instance!, Find<DayNightCycle>(runtime)!);
        run.World = WorldCapture.Capture(runtime);
        // The seed alone would start the sequence over; the number of draws tells ResumeRandom how
        // far it had got.
        run.Random = new RandomSave { Seed = runtime.Random.Seed, Draws = runtime.Random.Draws };
        if (player.GetComponent<Exploring>() is { area: { } area })
            run.Explored = new ExploredSave { Columns = area.Columns, Rows = area.Rows, Cells = area.ToBits() };
        return run;
    }

    private static PlayerSave Player(PlayerController player)
    {
        var at = player.transform.position;
        var movement = player.GetComponent<PlayerMovement>();
        List<double>? freezes = null;
        // With a movement component the list is never null, even if empty; RunRestore falls back
        // to the Frozen flag alone only on null.
        if (movement != null) movement.FreezesLeft(freezes = new List<double>());
        return new PlayerSave
        {
            Health = player.health.CurrentVal,
            Hunger = player.hunger.CurrentVal,
            Gold = player.money,
            X = at.X,
            Y = at.Y,
            HungerFallRate = player.hungerFallRate,
            HungerTimer = player.SecondsUntilInvoke(nameof(PlayerController.HungerFallRate)),
            Frozen = movement != null && movement.speed == movement.frozenSpeed,
            FreezesLeft = freezes,
        };
    }

    private static SlotSave? Slot(Slot slot)
    {
        var held = slot.HeldItem;
        if (held == null) return null;
        var wear = held.GetComponent<ToolHealth>();
        // Wear stays null for an item without ToolHealth; a tool restored with null wear gets its
        // full maxVal.
        return new SlotSave { Item = held.itemName, Amount = held.amount, Wear = wear?.toolHealth.CurrentVal };
    }

    private static QuestsSave Quests(QuestGiver giver, PlayerController player)
    {
        var current = player.quest ?? giver.currentQuest;
        var saved = new QuestsSave
        {
            Current = current.description,
            CurrentActive = current.isActive,
            Progress = current.goal.currentAmount,
            FixedIndex = giver.indexQuest,
            CompletionStage = player.QuestCompletionLeft?.Stage,
            CompletionLeft = player.QuestCompletionLeft?.SecondsLeft,
        };
        foreach (var quest in giver.randomQuests) saved.PoolLeft.Add(quest.description);
        // Quests before indexQuest count as done, and the second bound covers an index past the
        // end: with 5 quests, index 2 adds the first two, index 7 all five.
        for (int i = 0; i < giver.indexQuest && i < giver.quests.Length; i++) saved.Done.Add(giver.quests[i].description);
        if (!current.isActive) saved.Done.Add(current.description);
        return saved;
    }

    private static ClockSave Clock(DaysCount days, DayNightCycle light) => new()
    {
        Day = days.day,
        DayStep = days.hour,
        DayTimer = days.SecondsUntilInvoke(nameof(DaysCount.UpdateTime)),
        Hour = light.currentTime,
        HourSeconds = light.currentSeconds,
        Light = light.GetComponent<Light2D>()!.intensity,
        FixedPhase = Runtime.Current.FixedStepPhase,
    };

    /// <summary>The first component of a kind in the scene, in switched-off parts too.</summary>
    internal static T? Find<T>(Runtime runtime) where T : Component
    {
        var objects = runtime.SceneObjects;
        // Takes the first match in the scene's list order, so the earlier of two wins.
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].GetComponent<T>() is { } c) return c;
        return null;
    }
}
