namespace Emberwild.Game.Names;

/// <summary>
/// The input actions the game's code asks for; Data/bindings.txt gives each its keys and buttons (the engine's own,
/// for menus, the pointer and the window, are in <see cref="Engine.Input.EngineActions"/>).
/// </summary>
public static class ActionNames
{
    /// <summary>Presses the world button beside the player: talk, open a chest, take a bush's fruit.</summary>
    public const string Use = "Use";
    public const string Inventory = "Inventory";
    public const string Craft = "Craft";
    public const string Eat = "Eat";
    public const string Pause = "Pause";
    /// <summary>Throws the focused (or picked up) item out of the open inventory.</summary>
    public const string Throw = "Throw";
    public const string FreeGold = "FreeGold";
    /// <summary>On the title's loading screen: starts the game behind a loading bar, on release.</summary>
    public const string QuickStart = "QuickStart";
    /// <summary>Opens and shuts the world map.</summary>
    public const string Map = "Map";
    /// <summary>Steps the open world map's zoom in and out.</summary>
    public const string MapZoomIn = "MapZoomIn", MapZoomOut = "MapZoomOut";

    public static readonly IReadOnlyList<string> All = [Use, Inventory, Craft, Eat, Pause, Throw, FreeGold, QuickStart, Map, MapZoomIn, MapZoomOut];
}
