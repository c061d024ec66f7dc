using System.Collections;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Names;

namespace Emberwild.Game.World;

/// <summary>
/// A fruit bush: ripe with a few fruit, it shows its take button while the player's pick-up range is near;
/// taken, it stands bare for a while of game time and ripens again.
/// </summary>
public sealed class BushFruits : Behaviour
{
    /// <summary>Seconds of game time a taken bush stands bare.</summary>
    public float ripeningSeconds = 30f;
    /// <summary>A ripe bush bears from the fewest to the most fruit, each count equally likely.</summary>
    public int fewestFruits = 2, mostFruits = 4;
    private WaitForSeconds? _ripeningWait;

    public int amountOfFruits;
    public bool hasFruits;
    /// <summary>The bare bush.</summary>
    public Sprite bush = null!;
    public Sprite bushWithFruits = null!;
    /// <summary>Template of the fruit item handed to the inventory.</summary>
    public GameObject fruitItermPrefab = null!;
    public GameObject takeButton = null!;
    /// <summary>A bare bush waiting to ripen; true across a switch-off of its map section.</summary>
    private bool _ripening;

    protected override void Start()
    {
        Ripen();
        takeButton.SetActive(false);
    }

    /// <summary>
    /// Switching off the bush's map section stopped its ripening with every other routine of the bush; it
    /// starts again, so a bush left bare far behind the player still bears fruit when they come back.
    /// </summary>
    protected override void OnEnable()
    {
        if (_ripening) StartCoroutine(GrowFruitsCo());
    }

    protected override void OnTriggerEnter2D(Collider2D other) => ShowButtonIfRipe(other);

    protected override void OnTriggerStay2D(Collider2D other) => ShowButtonIfRipe(other);

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.CompareTag(TagNames.PlayerPickUp) && hasFruits) takeButton.SetActive(false);
    }

    private void ShowButtonIfRipe(Collider2D other)
    {
        if (hasFruits && other.CompareTag(TagNames.PlayerPickUp) && !takeButton.activeSelf) takeButton.SetActive(true);
    }

    /// <summary>The take: after the fruit went to the inventory the bush is bare until it ripens.</summary>
    public void Emptied()
    {
        hasFruits = false;
        GetComponent<SpriteRenderer>()!.sprite = bush;
        takeButton.SetActive(false);
        GrowFruits();
    }

    /// <summary>A saved run's bare bush: no fruit, and ripening from the start (at once if its section is live, else when it is).</summary>
    public void RestoreBare()
    {
        hasFruits = false;
        GetComponent<SpriteRenderer>()!.sprite = bush;
        takeButton.SetActive(false);
        _ripening = true;
        if (isActiveAndEnabled) StartCoroutine(GrowFruitsCo());
    }

    public void GrowFruits()
    {
        _ripening = true;
        StartCoroutine(GrowFruitsCo());
    }

    private IEnumerator GrowFruitsCo()
    {
        yield return _ripeningWait ??= new WaitForSeconds(ripeningSeconds);
        Ripen();
    }

    private void Ripen()
    {
        _ripening = false;
        amountOfFruits = GameRandom.Range(fewestFruits, mostFruits + 1);
        hasFruits = true;
        GetComponent<SpriteRenderer>()!.sprite = bushWithFruits;
    }
}
