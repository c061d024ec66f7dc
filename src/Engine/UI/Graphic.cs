using Emberwild.Engine.Core;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.UI;

/// <summary>Something the UI draws in its object's rectangle; <see cref="raycastTarget"/> makes it catch the pointer.</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.White;
    public bool raycastTarget = true;

    public RectTransform rectTransform => gameObject.GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"UI object '{name}' has no RectTransform");
}
