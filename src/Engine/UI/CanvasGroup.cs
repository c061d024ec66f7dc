using Emberwild.Engine.Core;

namespace Emberwild.Engine.UI;

/// <summary>Fades a UI subtree and decides whether it stops pointer rays.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float alpha = 1f;
    public bool blocksRaycasts = true;
    public bool interactable = true;
}
