/*
 * Compares transform change counts taken before and after something happens in a small tree of
 * objects. The theory builds a fresh Map for each change name, runs a frame to settle the set-up,
 * notes the counts, makes the change and runs another frame before comparing. The fact is the
 * reverse check: reads, and writes of the value already there, must leave the count alone. A new
 * name in Changes needs its own case in the switch, unless the frame itself makes the change.
 */
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Tests.Core;

/// <summary>A transform's change count hears every kind of change below it, and nothing beside it.</summary>
[Collection("Runtime")]
public sealed class TransformChangesTests : IDisposable
{
    private readonly HeadlessHost _host = new() { FrameTime = 0.05f };
    public void Dispose() => _host.Dispose();

    /// <summary>A map with a section holding a tree (with its foot) and a rock, and another section beside it.</summary>
    private sealed class Map
    {
        public readonly GameObject World = new("world"), Section = new("section"), Tree = new("tree"), Foot = new("foot"),
            Rock = new("rock"), Beside = new("beside");

        public Map()
        {
            Section.transform.SetParent(World.transform);
            Beside.transform.SetParent(World.transform);
            Tree.transform.SetParent(Section.transform);
            Foot.transform.SetParent(Tree.transform);
            Rock.transform.SetParent(Section.transform);
        }
    }

    /// <summary>
    /// The curve is bound by the name "foot", so the animator has to sit on the tree, the foot's
    /// parent. Scale runs from 1 at 0 s to 2 at 1 s, so successive 0.05 s frames sample different
    /// values.
    /// </summary>
    private static AnimatorController Sway() =>
        new AnimatorControllerBuilder("sway").State("Main", new AnimationClip("sway", 10f).Curve("foot", AnimatedProperty.ScaleX, (0f, 1f), (1f, 2f)))
            .Build();

    public static TheoryData<string> Changes => new()
    {
        "foot moved", "tree moved", "tree put under the other section", "a new thing put in the section", "sibling order",
        "foot switched off", "layer", "tag", "component added", "component destroyed", "foot destroyed", "scale animated",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_change_is_counted_in_the_section_and_above_it_but_not_beside_it(string change)
    {
        var map = new Map();
        // Gives the neighbouring section a child of its own, so the check beside the change does
        // not run on an empty branch.
        var other = new GameObject("other thing");
        other.transform.SetParent(map.Beside.transform);
        var sprite = map.Foot.AddComponent<SpriteRenderer>();
        if (change == "scale animated")
        {
            map.Tree.AddComponent<Animator>().runtimeAnimatorController = Sway();
        }
        // Building the map raises the counts too; this frame comes before the baseline so that
        // leftover set-up work is not mistaken for the change.
        _host.Step();
        long section = map.Section.transform.Changes, world = map.World.transform.Changes, beside = map.Beside.transform.Changes;

        switch (change)
        {
            case "foot moved": map.Foot.transform.position += new Vector3(0.5f, 0f, 0f); break;
            case "tree moved": map.Tree.transform.localPosition = new Vector3(2f, 1f, 0f); break;
            case "tree put under the other section": map.Tree.transform.SetParent(map.Beside.transform); break;
            case "a new thing put in the section": new GameObject("bush").transform.SetParent(map.Section.transform); break;
            case "sibling order": map.Rock.transform.SetSiblingIndex(0); break;
            case "foot switched off": map.Foot.SetActive(false); break;
            case "layer": map.Foot.layer = 9; break;
            case "tag": map.Tree.tag = "Tree"; break;
            case "component added": map.Foot.AddComponent<SpriteRenderer>(); break;
            case "component destroyed": EngineObject.Destroy(sprite); break;
            case "foot destroyed": EngineObject.Destroy(map.Foot); break;
            // Nothing to do by hand: the animator added before the first frame changes the foot's
            // scale during the next one.
            case "scale animated": break;
        }
        _host.Step();

        Assert.True(map.Section.transform.Changes > section, "the section did not hear it");
        Assert.True(map.World.transform.Changes > world, "the world did not hear it");
        // Here the neighbour gains the tree and must hear it, while the section's own rise shows
        // that the parent left behind hears it as well.
        if (change == "tree put under the other section") Assert.True(map.Beside.transform.Changes > beside);
        else Assert.Equal(beside, map.Beside.transform.Changes);
    }

    [Fact]
    public void Looking_and_frames_where_nothing_changes_count_nothing()
    {
        var map = new Map();
        map.Foot.AddComponent<SpriteRenderer>();
        _host.Step();
        long before = map.World.transform.Changes;
        _ = map.Foot.transform.position;
        _ = map.Foot.GetComponent<SpriteRenderer>();
        // The foot is already active, so this asks for the state it has, as the layer and tag
        // lines below do.
        map.Foot.SetActive(true);
        map.Foot.layer = map.Foot.layer;
        map.Tree.tag = map.Tree.tag;
        _host.Step(5);
        Assert.Equal(before, map.World.transform.Changes);
    }
}
