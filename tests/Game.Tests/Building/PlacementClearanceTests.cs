/*
 * Equips a fire through the real inventory drag, holds one arrow key at a time, and compares the
 * placement rectangle's position with the player's feet and with the highest visible pixel of the
 * player's sprites. The feet and the head are measured once, before any aim, so the player must
 * not move during a test.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;
using Emberwild.Game.Inventory;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Game.Tests.Building;

/// <summary>On the game scene, a fire aimed north stands clear of the player's head; other aims keep their one unit.</summary>
[Collection("Runtime")]
public sealed class PlacementClearanceTests : IDisposable
{
    private readonly GameSceneFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static Vector2 Center(Component c) => c.GetComponent<RectTransform>()!.rect.Center;

    private Vector3 AimedSpot(Keys aim)
    {
        // The spot is read while the key is still down, after four frames for the rectangle to
        // follow the aim; letting go ends the aim.
        _f.Host.Press(aim);
        _f.Host.Step(4);
        var spot = EquipmentSlot.instance!.rectangle!.transform.position;
        _f.Host.Release(aim);
        return spot;
    }

    /// <summary>Transparent rows above the picture: the figure's head is where its pixels start, not its frame.</summary>
    private static int EmptyRowsOnTop(Sprite sprite)
    {
        var r = sprite.Source;
        // Rows are scanned from the top and the first one with a pixel of non-zero alpha ends the
        // search: if rows 0 to 4 are clear, the result is 5. A wholly clear sprite gives its full
        // height.
        for (int y = 0; y < r.Height; y++)
            for (int x = 0; x < r.Width; x++)
                if (sprite.Image[r.X + x, r.Y + y].A > 0) return y;
        return r.Height;
    }

    [Theory]
    [InlineData("Campfire")]
    [InlineData("Torch")]
    public void A_fire_aimed_north_stands_above_the_players_head(string fire)
    {
        _f.Give(fire);
        _f.Key(Keys.I);
        _f.Host.Run(0.6f);
        _f.Host.Drag(Center(_f.Inventory.FindASlotWithSameItem(GameSceneFixture.Template(fire))!.GetComponent<Slot>()!), Center(EquipmentSlot.instance!.slot));
        _f.Host.Step();
        _f.Key(Keys.I);
        _f.Host.Step(2);
        var feet = EquipmentSlot.instance.playerBasePoint.transform.position;
        float head = float.MinValue;
        // Disabled and empty renderers are left out, and the clear rows are turned from pixels
        // into world units before they are taken off the top of the bounds.
        foreach (var part in _f.Player.GetComponentsInChildren<SpriteRenderer>())
            if (part.enabled && part.sprite != null) head = MathF.Max(head, part.bounds.max.Y - EmptyRowsOnTop(part.sprite) / Sprite.PixelsPerUnit);

        var north = AimedSpot(Keys.Up);
        Assert.True(north.Y >= head, $"the {fire} stands at {north.Y - feet.Y:0.00} above the feet, the head reaches {head - feet.Y:0.00}");
        Assert.Equal(feet.X, north.X, 3);
        Assert.Equal(feet + new Vector3(0, -1, 0), AimedSpot(Keys.Down));
        Assert.Equal(feet + new Vector3(1, 0, 0), AimedSpot(Keys.Right));
    }
}
