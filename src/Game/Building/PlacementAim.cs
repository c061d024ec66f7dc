using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Audio;
using Emberwild.Game.Inventory;
using Emberwild.Game.Names;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Building;

/// <summary>
/// Aiming a buildable: the placement rectangle the size of the built object, held one unit from the player's
/// base point along the aim, and the release that either confirms a free spot (the building animation takes it
/// from there) or hides the rectangle over a blocked one. Works on the equipment slot's fields.
/// </summary>
public static class PlacementAim
{
    public const string BuildingHorizontal = "BuildingHorizontal";
    public const string BuildingVertical = "BuildingVertical";
    public const string BuildingMagnitude = "BuildingMagnitude";

    /// <summary>The stick was let go while aiming: confirm a free spot, or hide the rectangle over a blocked one.</summary>
    public static void Release(EquipmentSlot equip)
    {
        var rectangle = equip.rectangle!;
        var spot = rectangle.GetComponent<PlaceableObj>()!;
        if (spot.canPlace)
        {
            var dir = equip.lastDirection;
            equip.topAnim.SetFloat(BuildingHorizontal, dir.X);
            equip.topAnim.SetFloat(BuildingVertical, dir.Y);
            equip.topAnim.SetFloat(BuildingMagnitude, dir.Length());
            equip.lastDirection = Vector2.Zero;
            return;
        }
        spot.list.Clear();
        rectangle.SetActive(false);
        equip.couldNotPlace = true;
    }

    /// <summary>Moves the rectangle with the aim; starts a placement (hidden until the stick moves) when none is under way.</summary>
    public static void Aim(EquipmentSlot equip, Vector2 shootingDirection)
    {
        if (!equip.isPlacing) Begin(equip);
        if (shootingDirection.LengthSquared() <= 0f) return; // released: the rectangle stays where it was
        var rect = equip.rectangle!;
        if (!rect.activeSelf) rect.SetActive(true);
        if (equip.couldNotPlace)
        {
            rect.GetComponent<SpriteRenderer>()!.color = PlaceableObj.Free;
            rect.GetComponent<PlaceableObj>()!.canPlace = true;
            equip.couldNotPlace = false;
        }
        var basePoint = equip.playerBasePoint.transform.position;
        var dir = equip.lastDirection;
        rect.transform.position = new Vector3(basePoint.X + dir.X, basePoint.Y + dir.Y, 0f);
    }

    private static void Begin(EquipmentSlot equip)
    {
        var held = equip.slot.item!;
        string itemName = held.GetComponent<Item>()!.itemName;
        Log.Debug("Placing " + itemName);
        equip.isPlacing = true;
        equip.placingFor = held;
        equip.objToPlace = Resources.Load<GameObject>(ResourcePaths.Placeable(itemName))!;
        var size = equip.objToPlace.transform.GetChild(0).gameObject.GetComponent<SpriteRenderer>()!.bounds.size;
        var rect = EngineObject.Instantiate(equip.placementRectanglePrefab, equip.playerBasePoint.transform.position, 0f);
        rect.transform.localScale = new Vector3(size.X, size.Y, 1f);
        rect.SetActive(false);
        equip.rectangle = rect;
    }

    /// <summary>
    /// Ends a placement whose buildable left the slot (dragged away, swapped for another): otherwise its
    /// rectangle would linger and a later buildable would build this one's object.
    /// </summary>
    public static void TearDown(EquipmentSlot equip)
    {
        if (equip.rectangle.Exists()) EngineObject.Destroy(equip.rectangle);
        equip.rectangle = null;
        equip.objToPlace = null;
        equip.isPlacing = false;
        equip.couldNotPlace = false;
        equip.placingFor = null;
    }

    /// <summary>Builds the aimed object where the rectangle is and plays "Build"; nothing when no placement is under way.</summary>
    public static void Build(EquipmentSlot equip)
    {
        if (!equip.objToPlace.Exists() || !equip.rectangle.Exists()) return;
        equip.objToPlace = EngineObject.Instantiate(equip.objToPlace, equip.rectangle.transform.position, 0f);
        var audio = AudioManager.Instance;
        audio.PlaySFX(audio.FindSoundByName(SoundNames.Build));
    }
}
