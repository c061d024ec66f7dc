using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Game.Audio;
using Emberwild.Game.Enemies;
using Emberwild.Game.Inventory;
using Emberwild.Game.Names;
using Emberwild.Game.Player;
using Emberwild.Game.Quests;
using Emberwild.Game.UI;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Combat;

/// <summary>
/// On the tool hit trigger: decides what one swing does to each collider it meets, by the equipped item and the
/// collider's tag, as the break table says: a resource that takes one tool (axes chop trees, pickaxes break rocks)
/// is harmed by that tool only; others (flax, grain, boxes) by any tool or bare hands, as ghosts are. Broken
/// resources burst, scatter their drops and may count for a destroying quest.
/// </summary>
public sealed class HitDetection : Behaviour
{
    /// <summary>Damage of a bare-hand hit, on resources and ghosts alike.</summary>
    public int bareHandDamage;

    /// <summary>The equipment slot's slot: its item is the equipped tool, or nothing.</summary>
    public Slot equippedTool = null!;
    /// <summary>What each resource takes and leaves.</summary>
    public BreakTable breaks = null!;
    /// <summary>Scratch result of the drop scatter's overlap queries.</summary>
    public List<Collider2D> colliders = new();

    [NonSerialized] private string? _lastWrongText;
    [NonSerialized] private float _lastWrongAt;

    protected override void OnTriggerEnter2D(Collider2D collision)
    {
        var tool = equippedTool.HeldItem;
        string? toolName = tool?.itemName;
        if (toolName != null && !breaks.Swings(toolName)) return;
        float damage = tool == null ? bareHandDamage : ToolDamage(tool);
        string tag = collision.tag;
        if (tag == TagNames.Enemy)
        {
            GhostHit(collision, damage, tool);
            return;
        }
        var row = breaks.Find(tag);
        if (row == null) return;
        if (row.Tool == null) ResourceHit(collision, damage, tool, row);
        else if (toolName == row.Tool) Chop(collision, damage, tool!, row);
        else WrongTool(row);
    }

    /// <summary>
    /// Anything but its tool leaves the thing whole: a dull knock, and a word on what it needs, said once while
    /// the last one is still showing so a run of swings does not stack the message.
    /// </summary>
    private void WrongTool(BreakTable.Row row)
    {
        Play(row.WrongSound);
        if (row.WrongText == null) return;
        var popUps = PopUpMessagesSystem.instance;
        if (popUps == null) return;
        float now = Time.time;
        if (ReferenceEquals(row.WrongText, _lastWrongText) && now - _lastWrongAt < popUps.messageSeconds) return;
        _lastWrongText = row.WrongText;
        _lastWrongAt = now;
        popUps.PopUpMessage(row.WrongText);
    }

    private static float ToolDamage(Item tool) => tool.GetComponent<ToolData>()?.damage ?? 0f;

    private static void Wear(Item tool) => tool.GetComponent<ToolHealth>()?.CHangeToolHealth(-1);

    private static bool InTutorial => SceneManager.GetActiveScene().name == SceneNames.Tutorial;

    /// <summary>The one tool a resource takes: an axe on a tree or a pickaxe on a rock.</summary>
    private void Chop(Collider2D collision, float damage, Item tool, BreakTable.Row row)
    {
        var resource = collision.GetComponent<Resource>();
        if (resource == null) return;
        HitWhiteEffect(collision);
        Play(row.HitSound);
        DecreaseHealth(collision, damage);
        Wear(tool);
        if (InTutorial)
        {
            var tutorial = TutorialManager.instance;
            if (tutorial.Exists())
            {
                if (collision.CompareTag(BreakTable.Tree)) tutorial.treeTutorialDestroyed = true;
                else tutorial.rockTutorialDestroyed = true;
            }
            DestroyEffect(collision);
            Destroy(Root(collision));
            Play(row.Sound);
        }
        BreakCheck(collision, row);
    }

    /// <summary>Flax, grain or a box, by hand or with any tool.</summary>
    private void ResourceHit(Collider2D collision, float damage, Item? tool, BreakTable.Row row)
    {
        if (collision.GetComponent<Resource>() == null) return;
        HitWhiteEffect(collision);
        DecreaseHealth(collision, damage);
        if (tool != null) Wear(tool);
        if (tool == null && collision.CompareTag(BreakTable.Flax) && InTutorial)
        {
            var tutorial = TutorialManager.instance;
            if (tutorial.Exists()) tutorial.plantTutorialDestroyed = true;
            Log.Debug("Plant torn in the tutorial");
            DestroyEffect(collision);
            Destroy(Root(collision));
            Play(row.Sound);
            return;
        }
        BreakCheck(collision, row);
    }

    private static void GhostHit(Collider2D collision, float damage, Item? tool)
    {
        var enemy = collision.GetComponent<EnemyHealth>();
        if (enemy == null) return;
        if (Log.DebugOutput) Log.Debug("Hit " + collision.name);
        enemy.ChangeHealth(-damage);
        enemy.HitEffect();
        if (tool != null) Wear(tool);
    }

    /// <summary>Takes the damage off the resource's health, truncated toward zero: 2.9 takes 2 points.</summary>
    public static void DecreaseHealth(Collider2D collision, float damage) =>
        collision.GetComponent<Resource>()!.health -= (int)damage;

    public static bool CheckIfObjectIsDestroyed(Collider2D collision) => collision.GetComponent<Resource>()!.health < 1;

    public static void HitWhiteEffect(Collider2D collision) => collision.GetComponent<Resource>()!.HitEffect();

    public static void DestroyEffect(Collider2D collision) => collision.GetComponent<Resource>()!.DestroyEffect();

    private void BreakCheck(Collider2D collision, BreakTable.Row row)
    {
        if (!CheckIfObjectIsDestroyed(collision)) return;
        var root = Root(collision);
        var at = root.transform.position;
        int count = collision.GetComponent<Resource>()!.materialAmount;
        var template = Resources.Load<GameObject>(BreakTable.DrawDrop(row));
        DestroyEffect(collision);
        Destroy(root);
        if (template != null) SpawnObjects(template, new Vector2(at.X, at.Y), count);
        Play(row.Sound);
        if (row.QuestName != null) CountDestroyed(row.QuestName);
    }

    /// <summary>Scatters the drops below and beside the spot, clear of the blocking layer.</summary>
    public void SpawnObjects(GameObject objToSpawn, Vector2 spawnPointPosition, int objAmountToSpawn) =>
        DropScatter.Scatter(objToSpawn, spawnPointPosition, objAmountToSpawn, colliders);

    public bool PreventSpawnOverlap() => DropScatter.IsClear(colliders);

    private static void CountDestroyed(string questName)
    {
        var goal = PlayerController.instance?.quest?.goal;
        if (goal == null || goal.goalType != GoalType.destroying || goal.objectToDestroyName != questName) return;
        var giver = QuestGiver.instance;
        if (giver.Exists()) giver.currentQuest.goal.ObjectDestroyed();
    }

    /// <summary>The resource's top object, which goes when it breaks (its own object when it has no parent).</summary>
    private static GameObject Root(Collider2D collision) =>
        collision.transform.parent != null ? collision.transform.parent.gameObject : collision.gameObject;

    private static void Play(string? sound)
    {
        if (sound == null) return;
        var audio = AudioManager.Instance;
        audio.PlaySFX(audio.FindSoundByName(sound));
    }
}
