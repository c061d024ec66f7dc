using Emberwild.Engine.Core;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Saving;

/// <summary>
/// Marks a thing the map places (a tree, a box, a bush, ...) with its kind and the spot it was built on, which is
/// how a saved run finds it again in a freshly built world, wherever it was pushed since.
/// </summary>
public sealed class MapSpot : Component
{
    public string kind = "";
    /// <summary>Where the map put its root.</summary>
    public Vector2 spot;
    /// <summary>The hit points it was built with (0 for things without any).</summary>
    public int builtHealth;
}
