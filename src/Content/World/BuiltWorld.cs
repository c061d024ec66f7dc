using Emberwild.Engine.Rendering;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.World;

/// <summary>What building a map made: the ground layer, the parent of the sections, and the world's edges.</summary>
public sealed record BuiltWorld(Tilemap Ground, EnableDisableMapSection Sections, Vector2 Min, Vector2 Max);
