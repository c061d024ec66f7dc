using System.Globalization;
using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Inventory;
using Emberwild.Game.Map;
using Emberwild.Game.Names;
using Emberwild.Game.Player;
using Emberwild.Game.Quests;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Saving;

/// <summary>
/// Puts a saved run into a freshly built game scene whose behaviours have all started (so their own start-up
/// no longer overwrites what is put back). A name the content no longer has is skipped with a log line.
/// </summary>
public static class RunRestore
{
    public static void Apply(Runtime runtime, SavedRun run)
    {
        var player = PlayerController.instance!;
        Player(runtime, player, run.Player);
        Slots(runtime, run);
        Quests(QuestGiver.instance!, player, run.Quests);
        Clock(DaysCount.instance!, RunCapture.Find<DayNightCycle>(runtime)!, run.Clock);
        if (run.World != null) WorldRestore.Apply(runtime, run.World, run.FormatVersion);
        if (run.Random != null) runtime.ResumeRandom(run.Random.Seed, run.Random.Draws);
        if (player.GetComponent<Exploring>() is { } exploring) Explored(exploring, run.Explored);
    }

    /// <summary>The saved explored cells; none in an older save, or in one made for a world of another size.</summary>
    private static void Explored(Exploring exploring, ExploredSave? saved)
    {
        if (saved == null) exploring.area.Clear();
        else if (!exploring.area.FromBits(saved.Columns, saved.Rows, saved.Cells))
            Log.Warning($"The saved run's explored area ({saved.Columns} × {saved.Rows} cells) does not fit this world's map; it starts unexplored");
        exploring.LookAgain();
    }

    private static void Player(Runtime runtime, PlayerController player, PlayerSave saved)
    {
        player.health.CurrentVal = saved.Health;
        player.hunger.CurrentVal = saved.Hunger;
        player.money = 0;
        player.UpdateMoney(saved.Gold);
        player.hungerFallRate = saved.HungerFallRate;
        Retime(player, nameof(PlayerController.HungerFallRate), saved.HungerTimer);
        var at = new Vector3(saved.X, saved.Y, player.transform.position.Z);
        player.transform.position = at;
        // The camera starts on the player rather than easing across the world from the start.
        var camera = runtime.FindObjectOfType<CameraController>();
        if (camera.Exists()) camera.transform.position = new Vector3(camera.Limit(new Vector2(at.X, at.Y)), camera.transform.position.Z);
        var movement = player.GetComponent<PlayerMovement>();
        if (movement == null) return;
        if (saved.FreezesLeft is { } freezes) movement.ResumeFreezes(saved.Frozen, freezes);
        // An older save kept only that the player was frozen.
        else if (saved.Frozen) movement.FreezePlayer();
    }

    private static void Slots(Runtime runtime, SavedRun run)
    {
        var slots = Inventory.Inventory.instance!.slots;
        for (int i = 0; i < slots.Count; i++)
            Fill(slots[i].GetComponent<Slot>()!, i < run.Slots.Count ? run.Slots[i] : null);
        var equipment = EquipmentSlot.instance;
        if (equipment.Exists())
        {
            var slot = equipment.GetComponent<Slot>()!;
            Fill(slot, run.Equipped);
            slot.UpdateTool();
        }
        var eating = RunCapture.Find<EatSlot>(runtime);
        if (eating != null) Fill(eating.GetComponent<Slot>()!, run.Eating);
    }

    private static void Fill(Slot slot, SlotSave? saved)
    {
        slot.Clear();
        if (saved == null) return;
        var template = Resources.Load<GameObject>(ResourcePaths.Item(saved.Item));
        if (template == null)
        {
            Log.Warning($"The saved run holds '{saved.Item}', which the game no longer has; left out");
            return;
        }
        var copy = EngineObject.Instantiate(template, slot.transform);
        slot.item = copy;
        var item = copy.GetComponent<Item>()!;
        item.amount = Math.Max(1, saved.Amount);
        item.ShowAmount();
        var wear = copy.GetComponent<ToolHealth>();
        if (wear != null) wear.toolHealth.Initialize(saved.Wear ?? wear.toolHealth.maxVal);
    }

    private static void Quests(QuestGiver giver, PlayerController player, QuestsSave saved)
    {
        var pool = giver.randomQuests;
        var current = ByName(giver.quests, saved.Current) ?? ByName(pool, saved.Current);
        if (current == null)
        {
            Log.Warning($"The saved quest '{saved.Current}' is not in the quest book; the run goes on from the first quest");
            return;
        }
        var left = new List<Quest>(saved.PoolLeft.Count);
        foreach (var name in saved.PoolLeft)
            if (ByName(pool, name) is { } quest) left.Add(quest);
        giver.randomQuests = left;
        giver.indexQuest = saved.FixedIndex;
        giver.currentQuest.isActive = false;
        current.isActive = saved.CurrentActive;
        current.goal.currentAmount = saved.Progress;
        giver.currentQuest = current;
        player.quest = current;
        giver.LoadQuestInfoUI();
        if (current.isActive) return;
        // Saved while the quest was completing: the hand-over goes on from the wait it was in.
        if (saved.CompletionStage is { } stage && saved.CompletionLeft is { } due) player.ResumeQuestCompletion(stage, due);
        // An older save, or a finished quest with no next one: hand over now (a no-op once nothing is left).
        else giver.ActivateQuest();
    }

    private static Quest? ByName(IReadOnlyList<Quest> quests, string description)
    {
        for (int i = 0; i < quests.Count; i++)
            if (string.Equals(quests[i].description, description, StringComparison.Ordinal)) return quests[i];
        return null;
    }

    private static void Clock(DaysCount days, DayNightCycle light, ClockSave saved)
    {
        days.day = saved.Day;
        days.hour = saved.DayStep;
        days.dayTextValue.text = saved.Day.ToString(CultureInfo.InvariantCulture);
        Retime(days, nameof(DaysCount.UpdateTime), saved.DayTimer);
        light.currentTime = saved.Hour;
        light.currentSeconds = saved.HourSeconds;
        light.GetComponent<Light2D>()!.intensity = saved.Light;
        if (light.hourIcon.Exists()) light.hourIcon.ShowHour(saved.Hour);
        Runtime.Current.FixedStepPhase = saved.FixedPhase;
    }

    /// <summary>Starts a running timer again so that it next fires after the saved delay, keeping its period.</summary>
    internal static void Retime(Behaviour owner, string operation, double? delay)
    {
        if (delay is not { } due || owner.SecondsUntilInvoke(operation) == null) return;
        float period = owner.InvokePeriod(operation);
        owner.CancelInvoke(operation);
        owner.ResumeInvokeRepeating(operation, due, period);
    }
}
