using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;

namespace Emberwild.Game.World;

/// <summary>
/// The take button over a ripe bush: a tap on it moves all the bush's fruit into the inventory. Fruit that finds
/// no room is lost (the inventory says it is full) and the bush is emptied all the same. The use key beside it
/// takes the fruit too, so berries need no mouse.
/// </summary>
public sealed class TakeButtonBush : Behaviour, IWorldButton
{
    private Collider2D? _own;

    protected override void Awake() => _own = GetComponent<Collider2D>();

    protected override void OnEnable() => WorldButtons.Add(this, _own);

    protected override void OnDisable() => WorldButtons.Remove(this);

    protected override void Update()
    {
        if (_own == null || WorldButtonFinder.Presses(_own) == 0) return; // one take however many ways the tap is seen
        var bush = transform.parent!.gameObject.GetComponent<BushFruits>()!;
        var inventory = Inventory.Inventory.instance!;
        for (int i = 0; i < bush.amountOfFruits; i++) inventory.AddItem(bush.fruitItermPrefab);
        bush.Emptied();
    }
}
