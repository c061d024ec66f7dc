using Emberwild.Content.Art;
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Game.Names;

namespace Emberwild.Content.Animation;

/// <summary>
/// The archer's animation controllers as shared assets, by resource path: the legs' at
/// <see cref="BottomPath"/>, and one upper-body controller per loadout at
/// "Archer/Top/{item}/TopPlayerAnimator{item}", which is where the equipment slot looks them up.
/// Controllers are built once per process (they hold no per-player state) and registered per runtime.
/// </summary>
public static class PlayerAnimations
{
    public const string BottomName = "BottomPlayerAnimator";
    public const string BottomPath = "Archer/Bottom/" + BottomName;
    public const string NoWeapon = "NoWeapon";
    public const string Building = "Building";

    /// <summary>The upper-body loadouts by their resource names: nothing, the three tools, the bow, a placeable.</summary>
    public static IReadOnlyList<string> TopItems { get; } = Enum.GetNames<ArcherLoadout>();

    private static readonly Lazy<AnimatorController> bottom = new(() => PlayerControllers.Bottom(BottomName));
    private static readonly Dictionary<string, Lazy<AnimatorController>> tops = TopItems.ToDictionary(
        item => item, item => new Lazy<AnimatorController>(() => MakeTop(item)));

    /// <summary>The legs' controller: "Idle" and "Walk", with footstep events on the walk.</summary>
    public static AnimatorController Bottom => bottom.Value;

    /// <summary>The name of the upper-body controller for an item ("TopPlayerAnimator" + item).</summary>
    public static string TopName(string item) => "TopPlayerAnimator" + item;

    /// <summary>The resource path of the upper-body controller for an item.</summary>
    public static string TopPath(string item) => ResourcePaths.TopController(item);

    /// <summary>The upper-body controller for one of <see cref="TopItems"/>.</summary>
    public static AnimatorController Top(string item) =>
        tops.TryGetValue(item, out var top)
            ? top.Value
            : throw new ArgumentException($"no upper-body animations for '{item}'", nameof(item));

    /// <summary>Makes every controller loadable from the runtime's resources.</summary>
    public static void Register(Runtime runtime)
    {
        runtime.Resources.RegisterFactory(BottomPath, () => Bottom);
        foreach (var item in TopItems)
            runtime.Resources.RegisterFactory(TopPath(item), () => Top(item));
    }

    private static AnimatorController MakeTop(string item)
    {
        var loadout = Enum.Parse<ArcherLoadout>(item);
        return loadout == ArcherLoadout.Building
            ? PlayerControllers.Building(TopName(item))
            : PlayerControllers.Top(TopName(item), loadout);
    }
}
