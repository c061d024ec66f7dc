using Emberwild.Content.Maps;
using Emberwild.Engine.Core;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.World;

/// <summary>
/// Puts one map thing into the scene at <paramref name="at"/> (its cell's middle). <paramref name="section"/> is
/// the map section holding the cell; a placer parents what it makes there unless the thing must stay live
/// wherever the player is.
/// </summary>
public delegate void ThingPlacer(MapThing thing, Vector3 at, Transform section);
