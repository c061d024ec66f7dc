using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;
using Emberwild.Game.Building;
using Emberwild.Game.Names;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Inventory;

/// <summary>
/// The slot of the tool or buildable in use. What it holds picks the upper body's animation controller and the
/// shoot joystick's icon; a held buildable is aimed with the shoot joystick as a placement rectangle one unit
/// from the player (see <see cref="PlacementAim"/>), and releasing the stick over a free spot starts the building
/// animation.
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
    [NonSerialized] internal GameObject? placingFor;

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
        if (isPlacing && slot.item != placingFor) PlacementAim.TearDown(this);
        if (lastDirection.LengthSquared() > 0f && dir.LengthSquared() == 0f && IsBuilding() && rectangle.Exists())
            PlacementAim.Release(this);
        var held = slot.HeldItem;
        if (held != null && held.itemType == ItemType.placeable) PlacementObj(dir);
    }

    private bool IsBuilding() =>
        string.Equals(topAnim.runtimeAnimatorController?.name, BuildingControllerName, StringComparison.Ordinal);

    /// <summary>Aims the placement rectangle; starts a placement (hidden until the stick moves) when none is under way.</summary>
    public void PlacementObj(Vector2 shootingDirection) => PlacementAim.Aim(this, shootingDirection);

    /// <summary>Builds the aimed object where the rectangle is and plays "Build"; nothing when no placement is under way.</summary>
    public void InstantiateObjToPlace() => PlacementAim.Build(this);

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
