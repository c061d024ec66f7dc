/*
 * Checks the outcome of single swings: damage, wear, sounds, drops, quest counts, the white flash
 * and the special rules of the tutorial. Most tests place a resource at Spot with chosen health,
 * equip an item or bare hands, and let the fixture swing there. They then read the resource, the
 * tool, the map and the sounds played. The flash tests step the frames themselves instead, because
 * they need the sprite's shader after each one.
 */
using Emberwild.Content;
using Emberwild.Engine.Core;
using Emberwild.Game.Inventory;
using Emberwild.Game.Names;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework;
using static Emberwild.Engine.Rendering.ShaderRole;

namespace Emberwild.Game.Tests.Combat;

/// <summary>What one swing does to a resource, by the equipped item and the resource's tag, and what a break leaves.</summary>
[Collection("Runtime")]
public sealed class HitDetectionTests
{
    /// <summary>
    /// The usual place for the resource and the swing, so that the two are certain to overlap.
    /// </summary>
    private static readonly Vector2 Spot = new(3f, 3f);

    /// <summary>Every tool against every tag: the points taken, the wear and the hit sound (health 20 never breaks).</summary>
    [Theory]
    [InlineData(null, "Tree", 0, 0f, null)]
    [InlineData(null, "Rock", 0, 0f, null)]
    [InlineData(null, "Flax", 4, 0f, null)]
    [InlineData(null, "Grain", 4, 0f, null)]
    [InlineData(null, "Box", 4, 0f, null)]
    [InlineData("BasicAxe", "Tree", 4, 1f, "AxeHit")]
    [InlineData("BasicAxe", "Rock", 0, 0f, null)]
    [InlineData("BasicAxe", "Grain", 4, 1f, null)]
    [InlineData("BasicAxe", "Box", 4, 1f, null)]
    [InlineData("BasicPickaxe", "Tree", 0, 0f, null)]
    [InlineData("BasicPickaxe", "Rock", 4, 1f, "PickaxeHit")]
    [InlineData("BasicPickaxe", "Flax", 4, 1f, null)]
    [InlineData("BasicSword", "Tree", 0, 0f, null)]
    [InlineData("BasicSword", "Rock", 0, 0f, null)]
    [InlineData("BasicSword", "Box", 7, 1f, null)]
    [InlineData("BasicBow", "Flax", 0, 0f, null)]
    [InlineData("BasicBow", "Tree", 0, 0f, null)]
    [InlineData("Campfire", "Box", 0, 0f, null)]
    public void A_swing_takes_the_tables_damage_and_wears_the_tool_only_when_it_hits(string? tool, string tag, int taken, float worn, string? sound)
    {
        using var f = new CombatFixture();
        var resource = f.Place(tag, Spot, health: 20);
        var item = f.Equip(tool);
        // Bare hands and items without ToolHealth have no wear to read; they get 0 here and the
        // wear assertion below is skipped for them.
        float wearBefore = item?.GetComponent<ToolHealth>()?.toolHealth.CurrentVal ?? 0f;

        f.Swing(Spot);

        // Twenty points outlast the largest damage in the table: the sword's 7 on a box leaves 13,
        // so no row ends in a break.
        Assert.Equal(20 - taken, resource.health);
        if (item?.GetComponent<ToolHealth>() is { } wear) Assert.Equal(wearBefore - worn, wear.toolHealth.CurrentVal);
        // Both tool sounds are checked in each row, so a row without a sound proves that neither
        // played, and an axe hit that also rang like a pickaxe would fail.
        foreach (var hitSound in new[] { SoundNames.AxeHit, SoundNames.PickaxeHit })
            Assert.Equal(hitSound == sound ? 1 : 0, f.Played(hitSound));
    }

    /// <summary>
    /// Anything but its tool knocks dully and says what it needs, once while the word still shows; the right tool,
    /// and things any hand harms, never do. A box breaks with a sound of its own.
    /// </summary>
    [Theory]
    [InlineData("BasicAxe", "Rock", "Needs a pickaxe")]
    [InlineData("BasicSword", "Rock", "Needs a pickaxe")]
    [InlineData(null, "Tree", "Needs an axe")]
    [InlineData("BasicPickaxe", "Tree", "Needs an axe")]
    [InlineData("BasicAxe", "Tree", null)]
    [InlineData(null, "Box", null)]
    public void The_wrong_tool_knocks_dully_and_says_what_it_needs(string? tool, string tag, string? says)
    {
        using var f = new CombatFixture();
        // The pop-up templates and their system must exist before the swings, since the message is
        // found as a Text object in the scene.
        Emberwild.Content.Ui.PopUpTemplates.Register(f.Host.Runtime);
        Emberwild.Content.Ui.PopUpTemplates.BuildSystem(new GameObject("Gold").AddComponent<Emberwild.Engine.UI.Text>());
        var resource = f.Place(tag, Spot, health: 20);
        f.Equip(tool);
        f.Host.Step();

        // Three swings in quick succession separate the two rules: the dull knock sounds for each
        // of them, but the message appears once.
        for (int i = 0; i < 3; i++) f.Swing(Spot);

        Assert.Equal(says == null ? 0 : 3, f.Played(SoundNames.DullHit));
        Assert.Equal(says == null ? 0 : 1, Shown(f, says));
        if (says != null) Assert.Equal(20, resource.health);

        // Waits a tenth of a second past the message's lifetime. If the old text were still there,
        // the next swing would either add a second one or be held back by it.
        f.Host.Run(GameContent.Data.Hud.MessageSeconds + 0.1f);
        f.Swing(Spot);
        Assert.Equal(says == null ? 0 : 1, Shown(f, says)); // the word again once the last one has gone
    }

    /// <summary>
    /// Counts live Text objects with exactly this wording. A null text matches nothing and gives 0,
    /// which is what the rows without a message expect.
    /// </summary>
    private static int Shown(CombatFixture f, string? text)
    {
        int n = 0;
        foreach (var go in f.Host.Runtime.SceneObjects)
            if (go.Exists() && go.GetComponent<Emberwild.Engine.UI.Text>() is { } t && text != null && t.text == text) n++;
        return n;
    }

    [Fact]
    public void A_box_breaks_with_its_own_sound()
    {
        using var f = new CombatFixture();
        // Bare hands take 4 points from a box, so 4 health reaches exactly 0 and breaks in one
        // blow.
        f.Place("Box", Spot, health: 4);
        f.Swing(Spot);
        Assert.Equal(1, f.Played(SoundNames.BoxBreak));
    }

    /// <summary>Each row of the break table: the drop, the sound and whether a destroying quest of that name counts.</summary>
    [Theory]
    [InlineData("BasicAxe", "Tree", "WoodLog", "TreeDestruction", true)]
    [InlineData("BasicPickaxe", "Rock", "Stone", "RockDestruction", true)]
    [InlineData(null, "Flax", "Flax", "Tear", false)]
    [InlineData("BasicSword", "Grain", "Grain", "Tear", false)]
    [InlineData(null, "Box", "Berry|Bread", null, true)]
    public void A_break_drops_two_plays_its_sound_and_counts_only_named_quests(string? tool, string tag, string drops, string? sound, bool counts)
    {
        using var f = new CombatFixture();
        // The quest names the very thing that is struck, so in the flax and grain rows a count of
        // 0 comes from the break table and not from a mismatched name.
        f.Quest.goal.objectToDestroyName = tag;
        // The 7 differs from the 2 drops expected below, so a break that went by the resource's
        // own amount would fail.
        var resource = f.Place(tag, Spot, health: 4, materialAmount: 7);
        // The root is fetched while the resource still stands, because the break destroys the root
        // and not just the child that was hit.
        var root = resource.transform.parent!.gameObject;
        f.Equip(tool);

        f.Swing(Spot);

        Assert.False(root.Exists());
        int dropped = drops.Split('|').Sum(d => f.Drops(d).Count);
        Assert.Equal(2, dropped); // whatever the scene data said
        // The sum above would also accept one berry and one bread; this line demands two of the
        // same kind.
        if (drops.Contains('|')) Assert.True(f.Drops("Berry").Count == 2 || f.Drops("Bread").Count == 2, "a box drops one kind of food");
        foreach (var s in new[] { SoundNames.TreeDestruction, SoundNames.RockDestruction, SoundNames.Tear })
            Assert.Equal(s == sound ? 1 : 0, f.Played(s));
        Assert.Equal(counts ? 1 : 0, f.Quest.goal.currentAmount);
    }

    [Fact]
    public void A_destroying_quest_for_another_thing_does_not_count()
    {
        using var f = new CombatFixture();
        f.Quest.goal.objectToDestroyName = "Rock";
        f.Place("Tree", Spot, health: 4);
        f.Equip("BasicAxe");

        f.Swing(Spot);

        // Take(1) lets this pass for one drop or more. It is here to prove that the tree did
        // break, so the quest count of 0 below cannot come from a swing that missed.
        Assert.Single(f.Drops("WoodLog").Take(1));
        Assert.Equal(0, f.Quest.goal.currentAmount);
    }

    [Theory]
    [InlineData(2.9f, 12, 10)]
    [InlineData(4f, 4, 0)] // exactly 0 breaks
    [InlineData(0.5f, 3, 3)]
    public void Damage_is_truncated_before_it_comes_off(float damage, int health, int left)
    {
        using var f = new CombatFixture();
        var resource = f.Place("Box", Spot, health);
        // Overrides the sword's own damage for this one item. The fraction is cut off, not
        // rounded: 2.9 takes 2 from 12 and leaves 10, and 0.5 takes nothing from 3.
        f.Equip("BasicSword")!.GetComponent<ToolData>()!.damage = damage;

        f.Swing(Spot);

        Assert.Equal(left, resource.health);
        // A resource is gone once its health falls below 1, and the health can still be read from
        // it after its root has been destroyed.
        Assert.Equal(left < 1, !resource.transform.parent!.gameObject.Exists());
    }

    [Fact]
    public void Every_handled_hit_wears_the_tool_and_a_worn_out_tool_leaves_the_slot()
    {
        using var f = new CombatFixture();
        // The box must outlast all three hits, which take 12 points together, so that each swing
        // is a handled one.
        f.Place("Box", Spot, health: 1000);
        var axe = f.Equip("BasicAxe")!;
        var wear = axe.GetComponent<ToolHealth>()!;
        // With 3 points left, two hits bring the wear to 1 and the third to 0, after which one
        // frame passes before the slot is checked.
        wear.toolHealth.CurrentVal = 3f;

        f.Swing(Spot);
        f.Swing(Spot);
        Assert.Equal(1f, wear.toolHealth.CurrentVal);
        f.Swing(Spot);
        f.Host.Step();

        Assert.True(f.Equipment.IsEmpty);
    }

    [Fact]
    public void Every_hit_flashes_the_sprite_white_for_one_frame()
    {
        using var f = new CombatFixture();
        var resource = f.Place("Box", Spot, health: 100);
        var sprite = resource.GetComponent<Emberwild.Engine.Rendering.SpriteRenderer>()!;
        f.Equip(null);
        f.ToolTrigger.transform.position = new Vector3(Spot, 0f);
        // The trigger stays on the box for all four frames, yet one white frame is expected:
        // lasting contact within a single swing counts as one hit.
        f.ToolTrigger.SetActive(true);
        var seen = new List<Emberwild.Engine.Rendering.ShaderRole>();
        for (int i = 0; i < 4; i++)
        {
            f.Host.Step();
            seen.Add(sprite.shader);
        }

        Assert.Equal(1, seen.Count(s => s == Emberwild.Engine.Rendering.ShaderRole.FlatColor));
        Assert.Equal(Emberwild.Engine.Rendering.ShaderRole.Lit, sprite.shader);
        Assert.Equal(Color.White, sprite.color);
    }

    /// <summary>Strikes its target in the update of each of its first two frames, as hits land before routines resume.</summary>
    private sealed class TwoStrikes : Behaviour
    {
        public Emberwild.Game.World.Resource target = null!;
        /// <summary>
        /// Counts down through 2 and 1, striking each time; from the third update on the condition
        /// fails and nothing more happens.
        /// </summary>
        public int left = 2;

        protected override void Update()
        {
            if (left-- > 0) target.HitEffect();
        }
    }

    [Fact]
    public void Two_hits_in_consecutive_frames_each_show_white_then_the_sprite_is_lit_again()
    {
        using var f = new CombatFixture();
        var resource = f.Place("Box", Spot, health: 100);
        var sprite = resource.GetComponent<Emberwild.Engine.Rendering.SpriteRenderer>()!;
        new GameObject("Striker").AddComponent<TwoStrikes>().target = resource;

        var seen = new List<Emberwild.Engine.Rendering.ShaderRole>();
        for (int i = 0; i < 4; i++)
        {
            f.Host.Step();
            seen.Add(sprite.shader);
        }

        // The strikes fall in frames one and two. The routine that ends the first flash must not
        // wipe out the white of the second, and no white may remain from frame three on.
        Assert.Equal(new[] { FlatColor, FlatColor, Lit, Lit }, seen);
        Assert.Equal(Color.White, sprite.color);
    }

    [Fact]
    public void In_the_tutorial_the_first_axe_hit_fells_a_tree_without_drops()
    {
        using var f = new CombatFixture(SceneNames.Tutorial);
        var tutorial = new GameObject("TutorialManager").AddComponent<TutorialManager>();
        // An ordinary axe hit would take 4 of these 12 points and leave the tree standing, so its
        // fall shows the tutorial rule and not plain damage.
        var resource = f.Place("Tree", Spot, health: 12);
        f.Equip("BasicAxe");

        f.Swing(Spot);

        Assert.False(resource.transform.parent!.gameObject.Exists());
        Assert.True(tutorial.treeTutorialDestroyed);
        Assert.Empty(f.Drops("WoodLog"));
        Assert.Equal(1, f.Played(SoundNames.TreeDestruction));
    }

    [Fact]
    public void In_the_tutorial_bare_hands_tear_flax_at_once_without_drops_but_a_tool_hit_does_not()
    {
        using var f = new CombatFixture(SceneNames.Tutorial);
        var tutorial = new GameObject("TutorialManager").AddComponent<TutorialManager>();
        // The two plants stand six units apart so that each swing reaches one of them. The sword
        // goes first, while the flag is still false, to show that its hit does not set it.
        var withSword = f.Place("Flax", new Vector2(-3f, 3f), health: 20);
        var byHand = f.Place("Flax", Spot, health: 20);

        f.Equip("BasicSword");
        f.Swing(new Vector2(-3f, 3f));
        Assert.True(withSword.transform.parent!.gameObject.Exists());
        Assert.False(tutorial.plantTutorialDestroyed);

        f.Equip(null);
        f.Swing(Spot);
        Assert.False(byHand.transform.parent!.gameObject.Exists());
        Assert.True(tutorial.plantTutorialDestroyed);
        Assert.Empty(f.Drops("Flax"));
        Assert.Equal(1, f.Played(SoundNames.Tear));
    }

    [Fact]
    public void One_swing_handles_every_resource_it_touches()
    {
        using var f = new CombatFixture();
        // Both stand 0.2 from the swing's centre, one solid thing and one plant; each must lose
        // the full 4 points, not share them.
        var a = f.Place("Box", Spot + new Vector2(-0.2f, 0f), health: 20);
        var b = f.Place("Flax", Spot + new Vector2(0.2f, 0f), health: 20);
        f.Equip(null);

        f.Swing(Spot);

        Assert.Equal(16, a.health);
        Assert.Equal(16, b.health);
    }
}
