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
    /// <summary>The running ripening wait, so a save can keep what is left of it.</summary>
    [NonSerialized] private Routine? _ripeningRoutine;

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
        if (_ripening) _ripeningRoutine = StartCoroutine(GrowFruitsCo());
    }

    /// <summary>Game seconds until a bare bush ripens; null when ripe, or when its ripening waits for its section to switch on.</summary>
    public double? RipeningSecondsLeft => _ripening ? _ripeningRoutine?.SecondsLeft : null;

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

    /// <summary>
    /// A saved run's bare bush: no fruit, ripening for the seconds it had left, or from the start when the save
    /// does not say (an older save) or its section was off (when it switches on, as a switch-on does).
    /// </summary>
    public void RestoreBare(double? secondsLeft)
    {
        hasFruits = false;
        GetComponent<SpriteRenderer>()!.sprite = bush;
        takeButton.SetActive(false);
        _ripening = true;
        if (!isActiveAndEnabled) return;
        _ripeningRoutine = StartCoroutine(secondsLeft is { } left ? GrowFruitsCo(new WaitForSeconds(left)) : GrowFruitsCo());
    }

    public void GrowFruits()
    {
        _ripening = true;
        _ripeningRoutine = StartCoroutine(GrowFruitsCo());
    }

    private IEnumerator GrowFruitsCo() => GrowFruitsCo(_ripeningWait ??= new WaitForSeconds(ripeningSeconds));

    private IEnumerator GrowFruitsCo(WaitForSeconds wait)
    {
        yield return wait;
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
