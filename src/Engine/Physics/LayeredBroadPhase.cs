using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Emberwild.Engine.Physics;

/// <summary>
/// Aether's broad phase, except that a moved shape looks for new pairs only among the layers it may touch.
/// Aether's own one gathers every overlapping box and lets the layer filter refuse most of them afterwards,
/// so a crowd of ghosts whose wide sight circles overlap paid for every ghost against every other at each move.
/// </summary>
/// <remarks>
/// One tree holds every shape, fed exactly as Aether's own broad phase feeds its tree: proxy ids, fat boxes,
/// world queries and ray casts are the same as before. Beside it, each layer has a tree of its own shapes, used
/// only to find pairs; its boxes hold the main tree's (a little wider), and a candidate is kept only if the main
/// tree's boxes overlap. Pairs come out sorted and unique as before, so the pairs the filter lets through reach
/// Aether in the same order, and contacts, triggers and their order are unchanged.
/// </remarks>
internal sealed class LayeredBroadPhase : IBroadPhase
{
    /// <summary>Trees 0–31 hold shapes of one layer; the last holds any other category (none, or several layers).</summary>
    private const int MixedTree = 32;
    private const int NoTree = -1;
    /// <summary>Shapes a layer's tree has room for from the start, so a fight's first shots do not grow it mid-frame.</summary>
    private const int LayerRoom = 128;

    private readonly DynamicTree<FixtureProxy> _tree = new();
    private readonly DynamicTree<int>?[] _layers = new DynamicTree<int>?[MixedTree + 1];
    private readonly int[] _layerCounts = new int[MixedTree + 1];
    private int[] _layerOf = new int[64];
    private int[] _layerNode = new int[64];

    private int[] _moveBuffer = new int[16];
    private int _moveCount;
    private Pair[] _pairs = new Pair[16];
    private int _pairCount;
    private int _proxyCount;

    private readonly BroadPhaseQueryCallback _onCandidate;
    private int _queryProxyId;
    private AABB _queryBox;
    private DynamicTree<int> _queryLayer = null!;

    public LayeredBroadPhase() => _onCandidate = OnCandidate;

    /// <summary>Boxes looked at while finding pairs (kept for the tests that hold a crowd's cost to what may touch).</summary>
    internal long Candidates { get; private set; }

    public int ProxyCount => _proxyCount;

    /// <summary>Whether shapes were added, moved or refiltered since pairs were last looked for.</summary>
    public bool HasPendingMoves
    {
        get
        {
            for (int i = 0; i < _moveCount; i++)
                if (_moveBuffer[i] != -1) return true;
            return false;
        }
    }

    public int AddProxy(ref AABB aabb)
    {
        int id = _tree.AddProxy(ref aabb);
        EnsureSlot(id);
        _layerOf[id] = NoTree; // joins a layer once its fixture is known (SetProxy)
        _proxyCount++;
        BufferMove(id);
        return id;
    }

    public void SetProxy(int proxyId, ref FixtureProxy proxy)
    {
        _tree.SetUserData(proxyId, proxy);
        PlaceInLayer(proxyId);
    }

    public void RemoveProxy(int proxyId)
    {
        UnBufferMove(proxyId);
        _proxyCount--;
        LeaveLayer(proxyId);
        _tree.RemoveProxy(proxyId);
    }

    public void MoveProxy(int proxyId, ref AABB aabb, AVector2 displacement)
    {
        if (!_tree.MoveProxy(proxyId, ref aabb, displacement)) return;
        BufferMove(proxyId);
        int layer = _layerOf[proxyId];
        if (layer == NoTree) return;
        // The layer's box only needs to cover the main one; it is widened again only when it no longer does.
        var fat = _tree.GetFatAABB(proxyId);
        _layers[layer]!.MoveProxy(_layerNode[proxyId], ref fat, AVector2.Zero);
    }

    /// <summary>Aether touches a proxy when its fixture's filter changed: it may belong to another layer now.</summary>
    public void TouchProxy(int proxyId)
    {
        BufferMove(proxyId);
        if (_layerOf[proxyId] != TreeOf(_tree.GetUserData(proxyId).Fixture))
        {
            LeaveLayer(proxyId);
            PlaceInLayer(proxyId);
        }
    }

    public FixtureProxy GetProxy(int proxyId) => _tree.GetUserData(proxyId);

    public bool TestOverlap(int proxyIdA, int proxyIdB) => _tree.TestFatAABBOverlap(proxyIdA, proxyIdB);

    public void GetFatAABB(int proxyId, out AABB aabb) => _tree.GetFatAABB(proxyId, out aabb);

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => _tree.Query(callback, ref aabb);

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) => _tree.RayCast(callback, ref input);

    public void ShiftOrigin(AVector2 newOrigin)
    {
        _tree.ShiftOrigin(newOrigin);
        foreach (var layer in _layers) layer?.ShiftOrigin(newOrigin);
    }

    public void UpdatePairs(BroadphaseDelegate callback)
    {
        _pairCount = 0;
        for (int i = 0; i < _moveCount; i++)
        {
            int id = _moveBuffer[i];
            if (id == -1) continue;
            _queryProxyId = id;
            _queryBox = _tree.GetFatAABB(id);
            var fixture = _tree.GetUserData(id).Fixture;
            // A collision group can let a pair meet whatever the layers say, so such a shape looks everywhere.
            uint reach = fixture == null || fixture.CollisionGroup != 0 ? uint.MaxValue : (uint)fixture.CollidesWith;
            for (int layer = 0; layer <= MixedTree; layer++)
            {
                if (_layerCounts[layer] == 0) continue;
                if (layer < MixedTree && (reach & (1u << layer)) == 0) continue;
                _queryLayer = _layers[layer]!;
                _queryLayer.Query(_onCandidate, ref _queryBox);
            }
        }
        _moveCount = 0;
        Array.Sort(_pairs, 0, _pairCount);
        int j = 0;
        while (j < _pairCount)
        {
            var pair = _pairs[j];
            callback(pair.A, pair.B);
            for (j++; j < _pairCount && _pairs[j].A == pair.A && _pairs[j].B == pair.B; j++) { }
        }
    }

    private bool OnCandidate(int layerNode)
    {
        int id = _queryLayer.GetUserData(layerNode);
        if (id == _queryProxyId) return true;
        Candidates++;
        var other = _tree.GetFatAABB(id);
        if (!AABB.TestOverlap(ref other, ref _queryBox)) return true;
        if (_pairCount == _pairs.Length) Array.Resize(ref _pairs, _pairs.Length * 2);
        _pairs[_pairCount++] = new Pair(Math.Min(id, _queryProxyId), Math.Max(id, _queryProxyId));
        return true;
    }

    private static int TreeOf(Fixture? fixture)
    {
        if (fixture == null) return MixedTree;
        uint categories = (uint)fixture.CollisionCategories;
        return categories != 0 && (categories & (categories - 1)) == 0 ? System.Numerics.BitOperations.TrailingZeroCount(categories) : MixedTree;
    }

    private void PlaceInLayer(int proxyId)
    {
        int layer = TreeOf(_tree.GetUserData(proxyId).Fixture);
        var tree = _layers[layer] ??= RoomyTree();
        var fat = _tree.GetFatAABB(proxyId);
        int node = tree.AddProxy(ref fat);
        tree.SetUserData(node, proxyId);
        _layerOf[proxyId] = layer;
        _layerNode[proxyId] = node;
        _layerCounts[layer]++;
    }

    /// <summary>A tree whose node pool already holds <see cref="LayerRoom"/> shapes: Aether's starts at 16 and offers no size.</summary>
    private static DynamicTree<int> RoomyTree()
    {
        var tree = new DynamicTree<int>();
        var box = new AABB(AVector2.Zero, AVector2.Zero);
        var ids = new int[LayerRoom];
        for (int i = 0; i < LayerRoom; i++) ids[i] = tree.AddProxy(ref box);
        for (int i = 0; i < LayerRoom; i++) tree.RemoveProxy(ids[i]);
        return tree;
    }

    private void LeaveLayer(int proxyId)
    {
        int layer = _layerOf[proxyId];
        if (layer == NoTree) return;
        _layers[layer]!.RemoveProxy(_layerNode[proxyId]);
        _layerCounts[layer]--;
        _layerOf[proxyId] = NoTree;
    }

    private void EnsureSlot(int id)
    {
        if (id < _layerOf.Length) return;
        int size = Math.Max(id + 1, _layerOf.Length * 2);
        Array.Resize(ref _layerOf, size);
        Array.Resize(ref _layerNode, size);
    }

    private void BufferMove(int proxyId)
    {
        if (_moveCount == _moveBuffer.Length) Array.Resize(ref _moveBuffer, _moveBuffer.Length * 2);
        _moveBuffer[_moveCount++] = proxyId;
    }

    private void UnBufferMove(int proxyId)
    {
        for (int i = 0; i < _moveCount; i++)
            if (_moveBuffer[i] == proxyId) _moveBuffer[i] = -1;
    }

    /// <summary>A candidate pair, lower id first; sorted as Aether sorts its own (by the second id, then the first).</summary>
    private readonly struct Pair(int a, int b) : IComparable<Pair>
    {
        public readonly int A = a, B = b;

        public int CompareTo(Pair other) => B != other.B ? B.CompareTo(other.B) : A.CompareTo(other.A);
    }
}
