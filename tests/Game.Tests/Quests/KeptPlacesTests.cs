/*
 * Checks that a QuestPlaces reused across many world changes gives the same result as a new one
 * that has nothing to reuse. The constructor loads the real scene and steps it once, so the quest
 * giver and the pointer exist before a test asks for them. The theory then applies its changes one
 * after another to the same world, and AssertAsFirstPass collects twice after each, first with the
 * reused object and then with a new one. Both passes fill the pointer's one grid, so the first
 * result has to be copied before the second pass runs.
 */
using Emberwild.Content;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Platform;
using Emberwild.Game.Inventory;
using Emberwild.Game.Names;
using Emberwild.Game.Player;
using Emberwild.Game.Quests;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Game.Tests.Quests;

/// <summary>
/// The quest places kept from one pass to the next are, after any change to the world, exactly what a first
/// pass over the same world finds: the same places in the same order, the same cells, the same solid cells.
/// </summary>
[Collection("Runtime")]
public sealed class KeptPlacesTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly QuestPointer _pointer;

    public KeptPlacesTests()
    {
        GameContent.Install(_host.Runtime);
        _host.Runtime.Scenes.LoadNow("SampleScene");
        _host.Step();
        _pointer = _host.Runtime.FindObjectOfType<QuestPointer>()!;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Looks the goal up by its exact text in the fixed and random quests, so rewording a quest
    /// makes First throw here.
    /// </summary>
    private static QuestGoal Goal(string description)
    {
        var giver = QuestGiver.instance!;
        return giver.quests.Concat(giver.randomQuests).First(q => q.description == description).goal;
    }

    /// <summary>
    /// The reused object must collect first: if the new one went before it, the grid would already
    /// hold the right solid cells and a stale reuse could go unnoticed.
    /// </summary>
    private void AssertAsFirstPass(QuestPlaces kept, QuestGoal goal, string when)
    {
        var grid = _pointer.grid;
        kept.Collect(goal, _pointer.sections, _pointer.druid, _pointer.breaks, grid, _host.Runtime.SceneObjects);
        var places = kept.Places.ToArray();
        var cells = kept.Cells.ToArray();
        // Copied because the second Collect below works on this same grid; comparing the live
        // collection would compare it with itself.
        var solid = grid.Things.ToArray();
        var first = new QuestPlaces();
        first.Collect(goal, _pointer.sections, _pointer.druid, _pointer.breaks, grid, _host.Runtime.SceneObjects);
        // Compared by identity and in order, so an equal-looking place that is another object, or
        // the same places in another order, fails.
        Assert.True(first.Places.SequenceEqual(places, ReferenceEqualityComparer.Instance), $"{when}: other places");
        Assert.Equal(first.Cells, cells);
        Assert.True(grid.Things.SequenceEqual(solid), $"{when}: other solid cells");
    }

    /// <summary>
    /// Walks the live hierarchy lazily, one level below the sections, and includes things in
    /// sections that are switched off.
    /// </summary>
    private IEnumerable<Transform> Things()
    {
        var sections = _pointer.sections;
        for (int s = 0; s < sections.childCount; s++)
            for (int i = 0; i < sections.GetChild(s).childCount; i++) yield return sections.GetChild(s).GetChild(i);
    }

    /// <summary>
    /// Searches anew on each call, so a change picks the first thing that matches at that moment,
    /// after the earlier changes. It throws when nothing matches.
    /// </summary>
    private Transform Thing(Func<Transform, bool> which, int skip = 0) => Things().Where(which).Skip(skip).First();

    /// <summary>
    /// The tag is read from the object that carries the Resource, which may be a child and may be
    /// inactive, not from the thing itself.
    /// </summary>
    private static bool Tagged(Transform thing, string tag) =>
        thing.gameObject.GetComponentInChildren<Resource>(true) is { } r && r.gameObject.CompareTag(tag);

    /// <summary>
    /// Only direct children count, and only those switched on themselves. A tree whose foot was
    /// switched off therefore no longer offers that part.
    /// </summary>
    private static Transform? SolidPart(Transform thing) => Enumerable.Range(0, thing.childCount).Select(thing.GetChild)
        .FirstOrDefault(p => p.gameObject.layer == Physics2D.BlockingLayer && p.gameObject.activeSelf);

    private static GameObject Drop(string item, Vector2 at, Transform? parent) =>
        EngineObject.Instantiate(Resources.Load<GameObject>(ResourcePaths.MapForm(item))!, new Vector3(at, 0f), 0f, parent);

    public static TheoryData<string> Goals => new() { "Collect 5 wood logs", "Collect 10 berries", "Open 2 chests", "Destroy 5 rocks", "Find the druid" };

    /// <summary>Each way the world changes under the kept places, one after another: looked at at once, and after two frames.</summary>
    [Theory]
    [MemberData(nameof(Goals))]
    public void After_each_change_to_the_world_the_kept_places_are_a_first_pass_places(string description)
    {
        var goal = Goal(description);
        // One object lives through all the changes, so whatever it keeps from one pass is put to
        // the test by the next.
        var kept = new QuestPlaces();
        var sections = _pointer.sections;
        // The bush, chest, log and live sections are picked once, up front, because later changes
        // must hit the same object again: the stripped bush is the one that bears again, and
        // live[0] must still be found after it is switched off.
        var bush = Thing(t => t.gameObject.GetComponent<BushFruits>() is { hasFruits: true }).gameObject.GetComponent<BushFruits>()!;
        var chest = Thing(t => t.gameObject.GetComponentInChildren<Chest>(true) != null).gameObject.GetComponentInChildren<Chest>(true)!;
        // Sections far from the player are switched off, and what lies in them is no place.
        var live = Enumerable.Range(0, sections.childCount).Select(sections.GetChild).Where(s => s.gameObject.activeInHierarchy).ToArray();
        // Lies in live[0] from the start, so it is present in the first pass and disappears and
        // returns with that section later.
        var log = Drop("WoodLog", new Vector2(3.5f, 0.5f), live[0]);
        (string, Action)[] changes =
        [
            ("nothing", () => { }),
            ("a tree felled", () => EngineObject.Destroy(Thing(t => Tagged(t, "Tree")).gameObject)),
            ("a rock broken", () => EngineObject.Destroy(Thing(t => Tagged(t, "Rock")).gameObject)),
            ("a bush stripped", () => bush.Emptied()),
            ("the bush bears again", () => bush.GrowFruits()),
            ("a chest opened", () => chest.opened = true),
            ("a tree's foot switched off", () => SolidPart(Thing(t => Tagged(t, "Tree") && SolidPart(t) != null))!.gameObject.SetActive(false)),
            ("a rock moved three cells", () => Thing(t => Tagged(t, "Rock")).position += new Vector3(3f, 0f, 0f)),
            ("a tree tagged a rock", () => Thing(t => Tagged(t, "Tree")).gameObject.GetComponentInChildren<Resource>(true)!.gameObject.tag = "Rock"),
            ("a thing put on the blocking layer", () => Thing(t => SolidPart(t) == null && t.gameObject.layer != Physics2D.BlockingLayer).gameObject.layer = Physics2D.BlockingLayer),
            ("a log dropped in a section", () => Drop("WoodLog", new Vector2(-2.5f, 1.5f), live[1])),
            ("a lying log counted already", () => PickUp.Of(log)!.alreadyGathered = true),
            ("a log dropped at the top", () => Drop("WoodLog", new Vector2(1.5f, -1.5f), null)),
            ("a section switched off", () => live[0].gameObject.SetActive(false)),
            ("it is switched on again", () => live[0].gameObject.SetActive(true)),
            ("a section's things reordered", () => sections.GetChild(2).GetChild(0).SetAsLastSibling()),
            ("the sections moved", () => sections.position += new Vector3(1f, 0f, 0f)),
            ("a section scaled in place", () => sections.GetChild(3).localScale = new Vector3(1.5f, 1.5f, 1f)),
        ];
        // Fills the kept object before anything changes; the "nothing" entry that follows then
        // checks plain reuse. With 18 changes looked at twice each, a goal gets 37 comparisons.
        AssertAsFirstPass(kept, goal, "first");
        foreach (var (when, change) in changes)
        {
            change();
            // Catches a change that is only noticed after a frame has passed.
            AssertAsFirstPass(kept, goal, $"{when}, at once");
            _host.Step(2); // and once the world has answered it
            AssertAsFirstPass(kept, goal, when);
        }
    }
}
