using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.UI;
using Emberwild.Game.Names;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Map;

/// <summary>
/// Rides on the player: explores the cells in sight each time the player steps into a new cell, and opens the
/// world map on the Map action when no menu is up. This is all the map costs a frame while it is shut: one cell
/// comparison and one action test.
/// </summary>
public sealed class Exploring : Behaviour
{
    private static readonly Point Nowhere = new(int.MinValue, int.MinValue);

    [NonSerialized] public ExploredArea area = null!;
    public MapView? view;
    [NonSerialized] private Point _cell = Nowhere;

    protected override void Update()
    {
        var at = transform.position;
        var cell = area.CellOf(new Vector2(at.X, at.Y));
        if (cell != _cell)
        {
            _cell = cell;
            area.MarkAround(cell);
        }
        if (view == null || !Input.GetActionDown(ActionNames.Map)) return;
        var focus = EventSystem.current.Focus;
        if (!view.isOpen && !focus.MenuOpen && !focus.BackHandledThisFrame && !view.ShutThisFrame) view.Open();
    }

    /// <summary>The explored cells were replaced (a saved run put back): look around again from where the player stands.</summary>
    public void LookAgain() => _cell = Nowhere;
}
