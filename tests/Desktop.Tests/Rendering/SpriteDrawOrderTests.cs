using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Desktop.Tests.Rendering;

/// <summary>Drawing order of world sprites: layer, then order, then lower on screen in front, ties stable.</summary>
public sealed class SpriteDrawOrderTests
{
    private static SpriteRenderer Sprite(string name, int layer, int order, float y, float sortOffsetY = 0f)
    {
        var r = new GameObject(name).AddComponent<SpriteRenderer>();
        r.sortingLayer = layer;
        r.sortingOrder = order;
        r.sortOffsetY = sortOffsetY;
        r.transform.position = new Vector3(0, y, 0);
        return r;
    }

    private static string Drawn(SpriteDrawOrder order)
    {
        var names = new string[order.Count];
        for (int i = 0; i < order.Count; i++) names[i] = order[i].gameObject.name;
        return string.Join(" ", names);
    }

    [Fact]
    public void Sorts_by_layer_then_order_then_draws_lower_sprites_later()
    {
        var order = new SpriteDrawOrder();
        foreach (var s in new[]
        {
            Sprite("ui-layer", 5, 0, 9f),
            Sprite("low", 0, 0, -3f),
            Sprite("high", 0, 0, 4f),
            Sprite("on-top-order", 0, 1, 10f),
            Sprite("ground", -1, 0, -10f),
            // A tree whose foot is far below its pivot sorts by the foot: in front of "low".
            Sprite("tree-foot", 0, 0, 0f, sortOffsetY: -5f),
        }) order.Add(s);

        order.Sort();

        Assert.Equal("ground high low tree-foot on-top-order ui-layer", Drawn(order));
    }

    [Theory]
    [InlineData(1.0f, "legs torso crown")] // the figure stands above the tree's foot: behind the crown
    [InlineData(-1.0f, "crown legs torso")] // below the foot: in front of it, both halves alike
    public void A_figure_sorts_as_one_by_its_base_point(float figureY, string drawn)
    {
        var order = new SpriteDrawOrder();
        var basePoint = new GameObject("base").transform;
        basePoint.position = new Vector3(0, figureY, 0);
        var legs = Sprite("legs", 0, 0, figureY - 0.1f);
        var torso = Sprite("torso", 0, 0, figureY + 0.6f); // drawn from its own pivot high up, but sorts with the legs
        legs.sortPoint = torso.sortPoint = basePoint;
        torso.orderInFigure = 1;
        order.Add(Sprite("crown", 0, 0, 0f));
        order.Add(torso);
        order.Add(legs);

        order.Sort();

        Assert.Equal(drawn, Drawn(order));
    }

    [Fact]
    public void Equal_keys_keep_the_order_they_were_added_in()
    {
        var order = new SpriteDrawOrder();
        for (int i = 0; i < 40; i++) order.Add(Sprite(i.ToString(), 0, 0, 1f));

        order.Sort();

        Assert.Equal(string.Join(" ", Enumerable.Range(0, 40)), Drawn(order));
    }

    [Fact]
    public void A_steady_frame_sorts_without_allocating()
    {
        var sprites = new SpriteRenderer[600];
        for (int i = 0; i < sprites.Length; i++) sprites[i] = Sprite("s", i % 3, i % 5, (i * 7919 % 613) / 10f);
        var order = new SpriteDrawOrder();
        void Frame()
        {
            order.Clear();
            foreach (var s in sprites) order.Add(s);
            order.Sort();
        }
        Frame(); // grows the buffers once

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 5; i++) Frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
