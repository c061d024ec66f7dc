using Emberwild.Engine.Core;

namespace Emberwild.Engine.UI;

/// <summary>The root of a UI tree, drawn over the world in <see cref="sortingOrder"/> order.</summary>
public sealed class Canvas : Behaviour
{
    [SerializeField] private int _sortingOrder;

    public int sortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            TreeVersion.Bump();
        }
    }

    private protected override bool SteersUiRays => true;

    protected internal override void OnEnable() => Runtime.Current.Rendering.Canvases.Add(this);
    protected internal override void OnDisable() => Runtime.Current.Rendering.Canvases.Remove(this);
}
