/*
 * Moves a transform through its own local position, its parent, its grandparent, a change of
 * parent and deactivation, and checks after each that PositionCache agrees with the transform. The
 * moves share one hierarchy and run in list order, so each starts from where the last one left
 * things. The end checks that an unwatched cache keeps its old value.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Tests.Core;

/// <summary>A remembered world position is the transform's own after any way of moving it.</summary>
[Collection("Runtime")]
public sealed class PositionCacheTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_remembered_place_follows_every_move_of_the_object_and_of_what_it_hangs_under()
    {
        var map = new GameObject("map");
        var section = new GameObject("section");
        section.transform.SetParent(map.transform);
        section.transform.localPosition = new Vector3(10, 0, 0);
        var tree = new GameObject("tree");
        tree.transform.SetParent(section.transform, false);
        tree.transform.localPosition = new Vector3(1, 2, 0);
        var other = new GameObject("other");
        other.transform.position = new Vector3(-5, -5, 0);
        var cache = new PositionCache(tree.transform);

        // The empty first move checks the cache before anything has changed. The tree's world
        // position then runs (11, 2), (13, 2), (13, 6), (12, 5) up to the change of parent.
        Action[] moves =
        [
            () => { },
            () => tree.transform.localPosition = new Vector3(3, 2, 0),
            () => section.transform.position += new Vector3(0, 4, 0),
            () => map.transform.Translate(new Vector3(-1, -1, 0)),
            () => tree.transform.SetParent(other.transform, false),
            () => other.transform.position = new Vector3(7, 7, 0),
            () => tree.SetActive(false),
        ];
        foreach (var move in moves)
        {
            move();
            Assert.Equal(tree.transform.position, cache.Position);
        }

        // Let go, it no longer hears the transform.
        cache.Unwatch();
        Assert.Null(cache.Watched);
        // Moves the tree through its parent, since without a move the two values would still
        // agree.
        other.transform.position = Vector3.Zero;
        Assert.NotEqual(tree.transform.position, cache.Position);
    }
}
