using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Combat;

/// <summary>
/// The pale arc a swing draws in front of the player, turned to the aim: a few frames that sweep across and
/// fade, then the object hides. It is a child of the player and hidden at rest, so it costs nothing between
/// swings and goes with the player.
/// </summary>
public sealed class SwingArc : Behaviour
{
    /// <summary>The sweep, first frame to last.</summary>
    public Sprite[] frames = [];
    /// <summary>Height above the player's foot that the arc curves around (about the chest, so it spans the body).</summary>
    public float height;
    public SpriteRenderer picture = null!;
    /// <summary>Seconds one arc shows.</summary>
    public float seconds;

    [NonSerialized] private float _age;

    /// <summary>Shows the arc facing <paramref name="aim"/> (down when there is no aim yet), from its first frame.</summary>
    public void Show(Vector3 aim)
    {
        var dir = aim.LengthSquared() > 0f ? new Vector2(aim.X, aim.Y) : -Vector2.UnitY;
        transform.localPosition = new Vector3(0f, height, 0f);
        transform.localRotation = MathHelper.ToDegrees(MathF.Atan2(dir.Y, dir.X));
        // Turned past straight up or down the sweep would rise; mirrored, a blow to the left still falls.
        picture.flipY = dir.X < 0f;
        _age = 0f;
        Draw();
        gameObject.SetActive(true);
    }

    protected override void Update()
    {
        _age += Time.deltaTime;
        if (_age >= seconds)
        {
            gameObject.SetActive(false);
            return;
        }
        Draw();
    }

    private void Draw()
    {
        float t = _age / seconds;
        if (frames.Length > 0) picture.sprite = frames[Math.Min((int)(t * frames.Length), frames.Length - 1)];
        // Solid through the sweep, fading over its last third.
        picture.color = new Color(Color.White, Math.Clamp(3f * (1f - t), 0f, 1f));
    }
}
