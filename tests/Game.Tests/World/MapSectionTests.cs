/*
 * Checks two ways of switching things off by distance from the player: whole map sections at 20
 * units and single sprites at 10. Each test places anchors and the player, steps the host once and
 * compares what is active with the distance. The constructor supplies the player that both
 * components measure from, so it has to exist before the first step. Sections builds a root with
 * one child for each anchor, and the switch on that root finds those children by itself.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Player;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.World;

/// <summary>Map sections switch at 20 units from their anchor, culled sprites at 10 units from the player.</summary>
[Collection("Runtime")]
public sealed class MapSectionTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly GameObject _player;

    public MapSectionTests()
    {
        _player = new GameObject("Player");
        // Only the registry is needed: the stats stay unwired.
        _player.AddComponent<PlayerController>().enabled = false;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Gives back the switch and the sections in the order of the anchors, so an index into one
    /// fits the other.
    /// </summary>
    private (EnableDisableMapSection Switch, GameObject[] Sections) Sections(params Vector2[] anchors)
    {
        var root = new GameObject("MapSections");
        var sections = anchors.Select((a, i) =>
        {
            var section = new GameObject("Section" + i);
            section.transform.SetParent(root.transform, false);
            // The anchor is the section's own position. What lies below it plays no part in the
            // distance.
            section.transform.position = new Vector3(a, 0);
            return section;
        }).ToArray();
        return (root.AddComponent<EnableDisableMapSection>(), sections);
    }

    /// <summary>
    /// The limit itself is already off: 20 is out and 19.99 is in. For the diagonal, 12 and 16 make
    /// exactly 20.
    /// </summary>
    [Theory]
    [InlineData(20f, 0f, false)]
    [InlineData(19.99f, 0f, true)]
    [InlineData(12f, 16f, false)]   // 20 along the diagonal: measured to the anchor in x and y
    [InlineData(12f, 15.99f, true)]
    public void A_section_is_on_below_20_units_from_its_anchor_and_off_from_there(float dx, float dy, bool on)
    {
        _player.transform.position = new Vector3(3f, -2f, 5f);   // depth plays no part
        var (_, sections) = Sections(new Vector2(3f + dx, -2f + dy));
        _host.Step();
        Assert.Equal(on, sections[0].activeSelf);
    }

    [Fact]
    public void A_section_comes_back_as_it_was_left_with_everything_below_it()
    {
        // The player starts at the origin, so the first section is at distance 0 and the second at
        // 30.
        var (_, sections) = Sections(new Vector2(0, 0), new Vector2(30, 0));
        var deep = new GameObject("Tree");
        deep.transform.SetParent(sections[1].transform, false);
        var leaf = new GameObject("Leaf");
        leaf.transform.SetParent(deep.transform, false);
        leaf.SetActive(false);
        _host.Step();
        Assert.True(sections[0].activeSelf);
        Assert.False(sections[1].activeSelf);
        Assert.True(deep.activeSelf);           // only direct children are switched
        Assert.False(deep.activeInHierarchy);

        // From x = 25 the distances are 25 and 5, so the two sections change places.
        _player.transform.position = new Vector3(25, 0, 0);
        _host.Step();
        Assert.False(sections[0].activeSelf);
        Assert.True(deep.activeInHierarchy);
        Assert.False(leaf.activeSelf);          // its own state kept
    }

    [Fact]
    public void A_section_already_in_the_starting_list_is_switched_twice_with_the_same_result()
    {
        // At 25 units the section starts switched off. Moving the player to x = 10 leaves 15 units
        // and brings it on.
        var (control, sections) = Sections(new Vector2(25, 0));
        control.sections.Add(sections[0].transform);
        _host.Step();
        // The switch adds its child without looking for it in the list, so the same section is
        // held twice. Both entries must come to the same answer.
        Assert.Equal(2, control.sections.Count);
        Assert.False(sections[0].activeSelf);
        _player.transform.position = new Vector3(10, 0, 0);
        _host.Step();
        Assert.True(sections[0].activeSelf);
    }

    [Fact]
    public void Walking_across_a_large_world_switches_exactly_the_sections_near_the_player_at_every_step()
    {
        // A 12 x 12 world with anchors 15 units apart, some negative: the grid cells must not lose any at a border.
        var anchors = new List<Vector2>();
        // The anchors run from -60 to 105 in x and from -45 to 120 in y.
        for (int x = 0; x < 12; x++)
            for (int y = 0; y < 12; y++) anchors.Add(new Vector2(x * 15f - 60f, y * 15f - 45f));
        var (_, sections) = Sections([.. anchors]);
        // The walk makes long jumps, stands on a corner anchor, leaves the anchors' area and ends
        // where it began, so sections must go off and come back on again.
        Vector2[] walk = [new(0, 0), new(19.5f, 0.5f), new(-60f, -45f), new(-61f, 100f), new(120f, 120f), new(40f, -20f), new(0, 0)];
        foreach (var at in walk)
        {
            _player.transform.position = new Vector3(at, 0f);
            _host.Step();
            // Each section is held against the plain distance, which catches one left on behind
            // the player as well as one missed ahead.
            for (int i = 0; i < anchors.Count; i++)
                Assert.True(Vector2.Distance(anchors[i], at) < EnableDisableMapSection.SwitchDistance == sections[i].activeSelf,
                    $"section at {anchors[i]} with the player at {at}");
        }
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-0.001f, 19.999f)]
    [InlineData(20f, -20f)]
    [InlineData(39.99f, 60.01f)]
    [InlineData(-59.99f, -40.01f)]
    [InlineData(2000.5f, -1999.5f)]
    public void Sections_just_within_reach_across_any_edge_come_on_and_those_just_beyond_stay_off(float x, float y)
    {
        // Starting 500 units away on both axes switches the sections off first, so those found on
        // later were brought on by the one jump to the real spot.
        _player.transform.position = new Vector3(x + 500f, y + 500f, 0f);
        (float dx, float dy)[] around = [(19.99f, 0f), (-19.99f, 0f), (0f, 19.99f), (0f, -19.99f), (14.1f, 14.1f), (-14.1f, -14.1f), (14.1f, -14.1f),
            (20f, 0f), (-20f, 0f), (0f, 20f), (0f, -20f), (14.15f, 14.15f), (-14.15f, 14.15f), (39.9f, 0f)];
        var (_, sections) = Sections([.. around.Select(d => new Vector2(x + d.dx, y + d.dy))]);
        _host.Step();
        Assert.All(sections, s => Assert.False(s.activeSelf));

        var player = new Vector2(x, y);
        _player.transform.position = new Vector3(player, 0f);
        _host.Step();
        foreach (var s in sections)
        {
            // The distance is worked out from the stored position, because adding an offset to a
            // coordinate such as 2000.5 may round.
            var at = new Vector2(s.transform.position.X, s.transform.position.Y);
            Assert.True(Vector2.Distance(at, player) < EnableDisableMapSection.SwitchDistance == s.activeSelf, $"section at {at}, player at {player}");
        }
        // The first seven offsets lie within reach: 19.99 along an axis, or 14.1 both ways, which
        // is about 19.94. At 14.15 both ways it is already about 20.01.
        Assert.All(sections.Take(7), s => Assert.True(s.activeSelf));
    }

    /// <summary>
    /// Same rule at half the distance: 6 and 8 make exactly 10 and are out, while 6 and 7.99 are
    /// just within.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, false)]
    [InlineData(9.99f, 0f, true)]
    [InlineData(6f, -8f, false)]
    [InlineData(6f, -7.99f, true)]
    public void A_culled_sprite_is_drawn_below_10_units_and_its_object_stays_active(float dx, float dy, bool drawn)
    {
        var go = new GameObject("TallGrass");
        go.transform.position = new Vector3(dx, dy, 0);
        var sprite = go.AddComponent<SpriteRenderer>();
        go.AddComponent<RenderSystem>();
        _host.Step();
        Assert.Equal(drawn, sprite.enabled);
        Assert.True(go.activeSelf);
        // The renderer's list must agree with the flag, since a culled sprite should be gone from
        // drawing and not just marked as disabled.
        Assert.Equal(drawn, _host.Runtime.Rendering.Sprites.Contains(sprite));
    }

    [Fact]
    public void A_culled_sprite_in_a_switched_off_section_keeps_its_last_state()
    {
        var (_, sections) = Sections(new Vector2(0, 0));
        var go = new GameObject("TallGrass");
        go.transform.SetParent(sections[0].transform, false);
        // Set after the parent, as a world position: five units from the player, so the sprite is
        // drawn at first.
        go.transform.position = new Vector3(5, 0, 0);
        var sprite = go.AddComponent<SpriteRenderer>();
        go.AddComponent<RenderSystem>();
        _host.Step();
        Assert.True(sprite.enabled);
        // The section is now 40 units away and the grass 45. The sprite would be disabled if its
        // RenderSystem still ran, but that is switched off along with the section.
        _player.transform.position = new Vector3(-40, 0, 0);
        _host.Step();
        Assert.False(sections[0].activeSelf);
        Assert.True(sprite.enabled);
    }
}
