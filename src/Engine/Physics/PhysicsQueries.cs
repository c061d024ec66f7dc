/*
 * Each query stores its inputs in fields, hands Aether's broad phase a bounding box and a report
 * callback, and lets that callback filter by layer, run the exact shape test and record hits in
 * `_first` or `_results`. All queries share those fields and one reusable box polygon, so one must
 * finish before the next starts on the same instance. Callbacks run synchronously inside
 * `QueryAABB`, which is why the caller's list is held only for that call.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AetherSettings = nkast.Aether.Physics2D.Settings;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = Microsoft.Xna.Framework.Vector2;

namespace Emberwild.Engine.Physics;

/// <summary>
/// Point and box overlap queries on the world's broad phase, followed by Aether's exact shape tests. Triggers
/// count. Shapes must truly overlap: touching along an edge (or overlapping by less than 0.0001) is not reported.
/// </summary>
/// <remarks>Boxes are tested with Aether's contact-manifold routines, which (unlike its overlap test) do not allocate.</remarks>
internal sealed class PhysicsQueries
{
    /// <summary>Query boxes have no skin; the polygon skin of the tested fixture is taken off the box instead.</summary>
    private static readonly float PolygonSkin = AetherSettings.PolygonRadius;
    /// <summary>Keeps edges that merely touch from counting.</summary>
    private const float Slack = 1e-4f;

    private readonly World _world;
    /// <summary>
    /// Both delegates are created once, because passing the method itself would allocate a new one
    /// on every query.
    /// </summary>
    private readonly QueryReportFixtureDelegate _reportPoint;
    private readonly QueryReportFixtureDelegate _reportBox;
    private readonly PolygonShape _box;
    /// <summary>
    /// Signs (±1) of each box vertex, in the polygon's own vertex order; the constructor replaces
    /// these starting values.
    /// </summary>
    private readonly AVector2[] _corners = { new(-1, -1), new(1, -1), new(1, 1), new(-1, 1) };
    private readonly List<Collider2D> _scratch = new(32);
    private AVector2 _point;
    private Transform _boxTransform;
    private float _halfX, _halfY;
    private int _mask;
    private bool _firstOnly;
    private Collider2D? _first;
    private List<Collider2D>? _results;

    public PhysicsQueries(World world)
    {
        _world = world;
        _reportPoint = ReportPoint;
        _reportBox = ReportBox;
        // Zero radius matters: the manifold routines add both shapes' radii, so a skin here would
        // report boxes that are merely near.
        _box = new PolygonShape(PolygonTools.CreateRectangle(1f, 1f), 0f) { Radius = 0f };
        // Remember each stored vertex's corner, so resizing the box rewrites them in place without allocating.
        var v = _box.Vertices;
        for (int i = 0; i < 4; i++) _corners[i] = new AVector2(MathF.Sign(v[i].X), MathF.Sign(v[i].Y));
    }

    public Collider2D? OverlapPoint(Vector2 point, int layerMask)
    {
        // A miss never writes `_first`, so without this reset the previous query's hit would come
        // back.
        _first = null;
        RunPoint(point, layerMask, null, firstOnly: true);
        return _first;
    }

    public int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask)
    {
        results.Clear();
        RunPoint(point, layerMask, results, firstOnly: false);
        return results.Count;
    }

    public int OverlapBoxAll(Vector2 center, Vector2 size, float angleDegrees, List<Collider2D> results, int layerMask)
    {
        results.Clear();
        float angle = angleDegrees * (MathF.PI / 180f);
        // A negative size counts as its absolute value.
        _halfX = MathF.Abs(size.X) * 0.5f;
        _halfY = MathF.Abs(size.Y) * 0.5f;
        _boxTransform = new Transform(center.ToAether(), angle);
        float c = MathF.Abs(MathF.Cos(angle)), s = MathF.Abs(MathF.Sin(angle));
        // Half-extents of the upright box around the turned one: size (4, 2) at 90 degrees has
        // halves (2, 1), c = 0 and s = 1, giving (1, 2).
        var extents = new AVector2(c * _halfX + s * _halfY, s * _halfX + c * _halfY);
        var aabb = new AABB(center.ToAether() - extents, center.ToAether() + extents);
        _mask = layerMask;
        _results = results;
        _world.QueryAABB(_reportBox, ref aabb);
        _results = null;
        return results.Count;
    }

    public Collider2D[] OverlapBoxAll(Vector2 center, Vector2 size, float angleDegrees, int layerMask)
    {
        OverlapBoxAll(center, size, angleDegrees, _scratch, layerMask);
        var array = _scratch.ToArray();
        // Emptied so the scratch list does not keep colliders alive between queries.
        _scratch.Clear();
        return array;
    }

    private void RunPoint(Vector2 point, int layerMask, List<Collider2D>? results, bool firstOnly)
    {
        _point = point.ToAether();
        _mask = layerMask;
        _results = results;
        _firstOnly = firstOnly;
        var aabb = new AABB(_point, _point);
        _world.QueryAABB(_reportPoint, ref aabb);
        _results = null;
    }

    /// <summary>
    /// The layer is read from the object itself, not from the fixture's collision filter, so the
    /// layer matrix has no effect on queries. `collider` may be null when this returns false.
    /// </summary>
    private bool Accepts(Fixture f, out Collider2D collider)
    {
        collider = (f.Tag as Collider2D)!;
        return collider != null && (_mask & LayerMatrix.Bit(collider.gameObject.layer)) != 0;
    }

    private bool ReportPoint(Fixture f)
    {
        // Returning true asks the broad phase for the next candidate; false ends the query.
        if (!Accepts(f, out var collider) || !f.TestPoint(ref _point)) return true;
        if (!_firstOnly)
        {
            _results!.Add(collider);
            return true;
        }
        _first = collider;
        return false;
    }

    private bool ReportBox(Fixture f)
    {
        if (!Accepts(f, out var collider)) return true;
        f.Body.GetTransform(out var bodyTransform);
        var manifold = new Manifold();
        // A shape of another kind leaves the manifold empty and is not reported.
        switch (f.Shape)
        {
            case PolygonShape polygon:
                // Resized for each candidate, since polygons carry a skin to cancel and circles do
                // not.
                SizeBox(PolygonSkin + Slack);
                Collision.CollidePolygons(ref manifold, _box, ref _boxTransform, polygon, ref bodyTransform);
                break;
            case CircleShape circle:
                SizeBox(Slack);
                Collision.CollidePolygonAndCircle(ref manifold, _box, ref _boxTransform, circle, ref bodyTransform);
                break;
        }
        if (manifold.PointCount > 0) _results!.Add(collider);
        return true;
    }

    /// <summary>
    /// Vertices change in place while the polygon's stored normals stay valid, because every corner
    /// keeps its sign.
    /// </summary>
    private void SizeBox(float shrink)
    {
        var v = _box.Vertices;
        for (int i = 0; i < 4; i++) v[i] = Corner(i, shrink);
    }

    /// <summary>
    /// The floor keeps a thin or zero-size box from collapsing or turning inside out: half 0.5 with
    /// shrink 0.0001 gives 0.4999, half 0 gives 0.0001.
    /// </summary>
    private AVector2 Corner(int i, float shrink) =>
        new(_corners[i].X * MathF.Max(_halfX - shrink, 1e-4f), _corners[i].Y * MathF.Max(_halfY - shrink, 1e-4f));
}
