using Emberwild.Engine.Core;
using Emberwild.Game.Player;

namespace Emberwild.Game.World;

/// <summary>
/// Sits on the parent of all map sections and keeps only the sections near the player live: each section is on
/// while the player is within <see cref="SwitchDistance"/> units of its anchor and off from there on.
/// </summary>
public sealed class EnableDisableMapSection : Behaviour
{
    /// <summary>World units from a section's anchor within which it stays on.</summary>
    public const float SwitchDistance = 20f;

    public List<Transform> sections = new();

    protected override void Start()
    {
        var own = transform;
        for (int i = 0; i < own.childCount; i++) sections.Add(own.GetChild(i));
    }

    protected override void Update()
    {
        var player = PlayerController.instance!.transform.position;
        for (int i = 0; i < sections.Count; i++)
        {
            var section = sections[i];
            var at = section.position;
            float dx = at.X - player.X, dy = at.Y - player.Y;
            bool near = MathF.Sqrt(dx * dx + dy * dy) < SwitchDistance;
            if (section.gameObject.activeSelf != near) section.gameObject.SetActive(near);
        }
    }
}
