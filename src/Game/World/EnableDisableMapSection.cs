using Emberwild.Engine.Core;
using Emberwild.Game.Player;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.World;

/// <summary>
/// Sits on the parent of all map sections and keeps only the sections near the player live: each section is on
/// while the player is within <see cref="SwitchDistance"/> units of its anchor and off from there on.
/// </summary>
/// <remarks>
/// A frame looks only at the sections that are on and those a grid of the anchors puts near the player, in
/// list order as a full scan would, so the cost follows what is near the player rather than the world's size.
/// Anchors are read once: sections do not move.
/// </remarks>
public sealed class EnableDisableMapSection : Behaviour
{
    /// <summary>World units from a section's anchor within which it stays on.</summary>
    public const float SwitchDistance = 20f;

    public List<Transform> sections = new();

    [NonSerialized] private readonly SectionGrid _grid = new(SwitchDistance);
    [NonSerialized] private readonly List<Vector2> _anchors = new();
    [NonSerialized] private readonly List<int> _on = new();
    [NonSerialized] private readonly List<int> _visit = new();

    protected override void Start()
    {
        var own = transform;
        for (int i = 0; i < own.childCount; i++) sections.Add(own.GetChild(i));
    }

    protected override void Update()
    {
        if (_anchors.Count != sections.Count) Index();
        var player = PlayerController.instance!.transform.position;
        _visit.Clear();
        _visit.AddRange(_on);
        _grid.Near(new Vector2(player.X, player.Y), _visit);
        _visit.Sort();
        _on.Clear();
        int last = -1;
        for (int v = 0; v < _visit.Count; v++)
        {
            int i = _visit[v];
            if (i == last) continue;
            last = i;
            var section = sections[i].gameObject;
            var at = _anchors[i];
            float dx = at.X - player.X, dy = at.Y - player.Y;
            bool near = MathF.Sqrt(dx * dx + dy * dy) < SwitchDistance;
            if (section.activeSelf != near) section.SetActive(near);
            if (section.activeSelf) _on.Add(i);
        }
    }

    /// <summary>Reads every anchor into the grid; the sections on now are the ones the next frame looks at besides.</summary>
    private void Index()
    {
        _grid.Clear();
        _anchors.Clear();
        _on.Clear();
        for (int i = 0; i < sections.Count; i++)
        {
            var at = sections[i].position;
            _anchors.Add(new Vector2(at.X, at.Y));
            _grid.Add(i, _anchors[i]);
            if (sections[i].gameObject.activeSelf) _on.Add(i);
        }
    }
}
