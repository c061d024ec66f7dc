using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Combat;

/// <summary>
/// The particle bursts: a root with <see cref="ParticleBurst"/> and a few tiny sprites that fly apart from
/// it. Each break and hit has its own mix of materials (a tree sheds leaves and splinters, a rock chips).
/// </summary>
public static class BurstBuilder
{
    /// <summary>One material in a burst: its picture and how many pieces of it.</summary>
    public readonly record struct Piece(Sprite Sprite, int Count);

    /// <summary>A burst template; <paramref name="height"/> lifts the centre from the foot to the middle of the thing.</summary>
    public static GameObject Build(string name, float height, float lifetime, float speed, params Piece[] pieces)
    {
        var root = new GameObject(name);
        var burst = root.AddComponent<ParticleBurst>();
        burst.lifetime = lifetime;
        burst.minSpeed = speed * 0.4f;
        burst.maxSpeed = speed;
        foreach (var piece in pieces)
            for (int i = 0; i < piece.Count; i++)
            {
                var go = new GameObject("Particle");
                go.transform.SetParent(root.transform, false);
                // Spread a little at the start, so the pieces do not all leave one pixel.
                go.transform.localPosition = new Vector3((i % 3 - 1) * 0.12f, height + (i % 2) * 0.1f, 0f);
                var sr = go.AddComponent<SpriteRenderer>();
                sr.sprite = piece.Sprite;
                sr.sortingOrder = 2;
            }
        return root;
    }
}
