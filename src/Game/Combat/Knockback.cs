using System.Collections;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Combat;

/// <summary>
/// Pushes its object away from a swing: the tool hit trigger's touch frees the body, gives it an impulse
/// straight away from the tool and holds it still again after <see cref="knockTime"/>.
/// </summary>
public sealed class Knockback : Behaviour
{
    public const string PlayerToolTag = "PlayerTool";

    /// <summary>Strength of the impulse.</summary>
    public float thrust;
    /// <summary>Seconds the object stays free to move after the push.</summary>
    public float knockTime;
    private Rigidbody2D _rb = null!;

    protected override void Start() => _rb = GetComponent<Rigidbody2D>()!;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(PlayerToolTag)) return;
        _rb ??= GetComponent<Rigidbody2D>()!;
        Log.Debug("Knocked back");
        _rb.isKinematic = false;
        var away = new Vector2(transform.position.X - other.transform.position.X, transform.position.Y - other.transform.position.Y);
        if (away.LengthSquared() > 0f) away.Normalize();
        _rb.AddForce(away * thrust, ForceMode2D.Impulse);
        StartCoroutine(KnockCO());
    }

    private IEnumerator KnockCO()
    {
        yield return new WaitForSeconds(knockTime);
        _rb.velocity = Vector2.Zero;
        _rb.isKinematic = true;
    }
}
