using Emberwild.Game.Map;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Map;

/// <summary>What worldmap.txt gives: how exploring is kept, how the map screen shows, and each ground kind's colour on it.</summary>
public sealed record MapViewData(ExploringNumbers Exploring, MapViewNumbers View, IReadOnlyDictionary<string, Color> Ground);
