using Emberwild.Engine.Core;
using Emberwild.Game.Saving;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Saving;

/// <summary>Wires the saved run into the game scene.</summary>
public static class RunSaving
{
    /// <summary>The run keeper rides on <paramref name="host"/>, an object the scene builds anyway.</summary>
    public static void Install(GameObject host) => host.AddComponent<RunKeeper>();

    /// <summary>
    /// Marks a thing the map placed in <paramref name="section"/> with its kind and spot, so a saved run finds it
    /// again; the ledger of all of them rides on the sections' parent.
    /// </summary>
    public static void Mark(GameObject thing, string kind, Transform section)
    {
        var sections = section.parent!.gameObject;
        var ledger = sections.GetComponent<WorldLedger>() ?? sections.AddComponent<WorldLedger>();
        var mark = thing.AddComponent<MapSpot>();
        mark.kind = kind;
        var at = thing.transform.position;
        mark.spot = new Vector2(at.X, at.Y);
        mark.builtHealth = thing.GetComponentInChildren<Resource>(includeInactive: true)?.health ?? 0;
        ledger.spots.Add(mark);
    }
}
