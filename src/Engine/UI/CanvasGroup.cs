using Emberwild.Engine.Core;

namespace Emberwild.Engine.UI;

/// <summary>Fades a UI subtree and decides whether it stops pointer rays.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float alpha = 1f;
    [SerializeField] private bool _blocksRaycasts = true;
    public bool interactable = true;

    public bool blocksRaycasts
    {
        get => _blocksRaycasts;
        set
        {
            if (_blocksRaycasts == value) return;
            _blocksRaycasts = value;
            TreeVersion.Bump();
        }
    }

    private protected override bool SteersUiRays => true;

    /// <summary>False when an enabled group on the object or above it is not interactable (controls then stay inert).</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parent)
        {
            var group = t.gameObject.GetComponent<CanvasGroup>();
            if (group != null && group.enabled && !group.interactable) return false;
        }
        return true;
    }
}
