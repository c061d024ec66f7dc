/*
 * Equips a fire by dragging it from the bag to the equipment slot, then aims in four directions in
 * turn and compares the placement rectangle with the player's base point. All four aims share one
 * scene and one measurement of the feet, so each aim has to be released before the next.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Emberwild.Game.Inventory;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Game.Tests.Building;

/// <summary>On the game scene, the building spot is one unit from the player's feet along every aim, north too.</summary>
[Collection("Runtime")]
public sealed class PlacementSpotTests : IDisposable
{
    private readonly GameSceneFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static Vector2 Center(Component c) => c.GetComponent<RectTransform>()!.rect.Center;

    private Vector3 AimedSpot(Keys aim)
    {
        _f.Host.Press(aim);
        _f.Host.Step(4);
        var spot = EquipmentSlot.instance!.rectangle!.transform.position;
        _f.Host.Release(aim);
        return spot;
    }

    [Theory]
    [InlineData("Campfire")]
    [InlineData("Torch")]
    public void Every_aim_puts_the_spot_one_unit_from_the_feet(string fire)
    {
        _f.Give(fire);
        _f.Key(Keys.I);
        _f.Host.Run(0.6f);
        _f.Host.Drag(Center(_f.Inventory.FindASlotWithSameItem(GameSceneFixture.Template(fire))!.GetComponent<Slot>()!), Center(EquipmentSlot.instance!.slot));
        _f.Host.Step();
        _f.Key(Keys.I);
        _f.Host.Step(2);
        var feet = EquipmentSlot.instance.playerBasePoint.transform.position;

        foreach (var (aim, step) in new[] { (Keys.Up, new Vector3(0, 1, 0)), (Keys.Down, new Vector3(0, -1, 0)), (Keys.Right, new Vector3(1, 0, 0)), (Keys.Left, new Vector3(-1, 0, 0)) })
        {
            var spot = AimedSpot(aim);
            // X and Y are compared to three decimals, which leaves room for float rounding.
            Assert.Equal(feet.X + step.X, spot.X, 3);
            Assert.Equal(feet.Y + step.Y, spot.Y, 3);
        }
    }
}
