using Emberwild.Game.Names;
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;
using Emberwild.Game.Audio;
using Emberwild.Game.Combat;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Inventory;

/// <summary>
/// The slot of the tool or buildable in use. What it holds picks the upper body's animation controller and the
/// shoot joystick's icon; a held buildable is aimed with the shoot joystick as a placement rectangle one unit
/// from the player, and releasing the stick over a free spot starts the building animation.
/// </summary>
public sealed class EquipmentSlot : Behaviour
{
    public const string NoWeaponController = ResourcePaths.NoWeaponController;
    public const string BuildingController = ResourcePaths.BuildingController;
    public const string BuildingControllerName = "TopPlayerAnimatorBuilding";

    /// <summary>The upper-body object; its animator receives the equipped item's controller.</summary>
    public GameObject player = null!;
    /// <summary>Carries the icon image shown on the shoot joystick.</summary>
    public GameObject toolJoystickIcon = null!;
    /// <summary>This object's own slot, taken before the first frame.</summary>
    public Slot slot = null!;
    /// <summary>A placement is under way: the rectangle exists.</summary>
    public bool isPlacing;
    /// <summary>While aiming, the built form's template; after <see cref="InstantiateObjToPlace"/>, the built copy.</summary>
    public GameObject? objToPlace;
    /// <summary>Template of the placement rectangle (a sprite renderer and a <see cref="PlaceableObj"/>).</summary>
    public GameObject placementRectanglePrefab = null!;
    public GameObject playerBasePoint = null!;
    public GameObject? rectangle;
    /// <summary>Last non-zero aim, unit length; zero again once a build is triggered.</summary>
    public Vector2 lastDirection;
    public Animator topAnim = null!;
    /// <summary>The last release found the spot blocked; the rectangle stays hidden until the stick moves.</summary>
    public bool couldNotPlace;
    public Sprite NoWeaponSprite = null!;
    public static EquipmentSlot? instance;

    /// <summary>The item object the placement under way was started for.</summary>
    [NonSerialized] private GameObject? _placingFor;

    protected override void Awake() => SingleInstance.TryRegister(ref instance, this);

    protected override void Start()
    {
        slot = GetComponent<Slot>()!;
        objToPlace = null;
        isPlacing = false;
    }

    protected override void Update()
    {
        var dir = new Vector2(Input.GetAxis(InputSystem.HorizontalShoot), Input.GetAxis(InputSystem.VerticalShoot));
        if (dir.LengthSquared() > 0f) lastDirection = Vector2.Normalize(dir);
        if (isPlacing && slot.item != _placingFor) TearDownPlacement();
        if (lastDirection.LengthSquared() > 0f && dir.LengthSquared() == 0f && IsBuilding() && rectangle.Exists())
            Release();
        var held = slot.HeldItem;
        if (held != null && held.itemType == ItemType.placeable) PlacementObj(dir);
    }

    private bool IsBuilding() =>
        string.Equals(topAnim.runtimeAnimatorController?.name, BuildingControllerName, StringComparison.Ordinal);

    /// <summary>The stick was let go while aiming: build on a free spot, or hide the rectangle over a blocked one.</summary>
    private void Release()
    {
        var spot = rectangle!.GetComponent<PlaceableObj>()!;
        if (spot.canPlace)
        {
            topAnim.SetFloat("BuildingHorizontal", lastDirection.X);
            topAnim.SetFloat("BuildingVertical", lastDirection.Y);
            topAnim.SetFloat("BuildingMagnitude", lastDirection.Length());
            lastDirection = Vector2.Zero;
            return;
        }
        spot.list.Clear();
        rectangle.SetActive(false);
        couldNotPlace = true;
    }

    /// <summary>Aims the placement rectangle; starts a placement (hidden until the stick moves) when none is under way.</summary>
    public void PlacementObj(Vector2 shootingDirection)
    {
        if (!isPlacing) BeginPlacement();
        if (shootingDirection.LengthSquared() <= 0f) return; // released: the rectangle stays where it was
        var rect = rectangle!;
        if (!rect.activeSelf) rect.SetActive(true);
        if (couldNotPlace)
        {
            rect.GetComponent<SpriteRenderer>()!.color = new Color(0f, 1f, 0f, 1f);
            rect.GetComponent<PlaceableObj>()!.canPlace = true;
            couldNotPlace = false;
        }
        var basePoint = playerBasePoint.transform.position;
        rect.transform.position = new Vector3(basePoint.X + lastDirection.X, basePoint.Y + lastDirection.Y, 0f);
    }

    private void BeginPlacement()
    {
        var held = slot.item!;
        string itemName = held.GetComponent<Item>()!.itemName;
        Log.Debug("Placing " + itemName);
        isPlacing = true;
        _placingFor = held;
        objToPlace = Resources.Load<GameObject>(ResourcePaths.Placeable(itemName))!;
        var size = objToPlace.transform.GetChild(0).gameObject.GetComponent<SpriteRenderer>()!.bounds.size;
        rectangle = Instantiate(placementRectanglePrefab, playerBasePoint.transform.position, 0f);
        rectangle.transform.localScale = new Vector3(size.X, size.Y, 1f);
        rectangle.SetActive(false);
    }

    /// <summary>
    /// A placement whose buildable left the slot (dragged away, swapped for another) ends: otherwise its
    /// rectangle would linger and a later buildable would build this one's object.
    /// </summary>
    private void TearDownPlacement()
    {
        if (rectangle.Exists()) Destroy(rectangle);
        rectangle = null;
        objToPlace = null;
        isPlacing = false;
        couldNotPlace = false;
        _placingFor = null;
    }

    /// <summary>Builds the aimed object where the rectangle is and plays "Build"; nothing when no placement is under way.</summary>
    public void InstantiateObjToPlace()
    {
        if (!objToPlace.Exists() || !rectangle.Exists()) return;
        objToPlace = Instantiate(objToPlace, rectangle.transform.position, 0f);
        var audio = AudioManager.Instance;
        audio.PlaySFX(audio.FindSoundByName(SoundNames.Build));
    }

    /// <summary>Nothing equipped: the no-weapon controller.</summary>
    public void ChangeAnimator() => SetController(NoWeaponController);

    /// <summary>The controller for <paramref name="item"/>: the building one for any buildable, else the item's own.</summary>
    public void ChangeAnimator(GameObject item)
    {
        var data = item.GetComponent<Item>()!;
        if (data.itemType == ItemType.placeable)
        {
            SetController(BuildingController);
            lastDirection = Vector2.Zero;
            return;
        }
        SetController(ResourcePaths.TopController(data.itemName));
    }

    private void SetController(string path) =>
        player.GetComponent<Animator>()!.runtimeAnimatorController = Resources.Load<AnimatorController>(path);

    public void ChangeToolJoystickIcon() => toolJoystickIcon.GetComponent<Image>()!.sprite = NoWeaponSprite;

    public void ChangeToolJoystickIcon(GameObject item) =>
        toolJoystickIcon.GetComponent<Image>()!.sprite = item.GetComponent<Image>()!.sprite;
}
