/*
 * Drives a scene through seeded random steps that make, copy, hang, release and destroy objects or
 * run a frame. After each step the runtime's SceneRoots is compared with a list worked out afresh
 * from SceneObjects. Destroyed objects stay in the pool of candidates, so later steps can pick
 * them again.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Tests.Core;

/// <summary>The scene's tops are always the scene objects without a parent, in the scene's order.</summary>
[Collection("Runtime")]
public sealed class SceneRootsTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 5);
    public void Dispose() => _host.Dispose();

    private sealed class EndsItself : Behaviour
    {
        public int frames = 3;
        [NonSerialized] private int _age;

        /// <summary>
        /// Update tests for equality, so a count left at 3 from an earlier life would go on to 4
        /// and miss its end.
        /// </summary>
        protected internal override void Start() => _age = 0;

        protected internal override void Update()
        {
            if (++_age == frames) Destroy(gameObject);
        }
    }

    private void AssertTopsOfScene(string after)
    {
        var expected = _host.Runtime.SceneObjects.Where(o => o.transform.parent == null).ToArray();
        // Compared by reference and in order, so the right objects in the wrong order fail too.
        // The message lists the actual tops first, then the expected ones.
        Assert.True(expected.SequenceEqual(_host.Runtime.SceneRoots, ReferenceEqualityComparer.Instance),
            $"after {after}: [{string.Join(", ", _host.Runtime.SceneRoots.Select(o => o.name))}] for [{string.Join(", ", expected.Select(o => o.name))}]");
    }

    /// <summary>
    /// Seeded runs of every way an object joins, leaves or changes its place: made, copied (under a parent or not,
    /// pooled or not), hung under another, let go to the top, destroyed with or without a delay, ending itself.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_way_of_joining_leaving_and_moving_keeps_the_tops_in_the_scene_order(int seed)
    {
        GameObject template, shot;
        // Neither template goes into the made list, so the steps copy them but never hang or
        // destroy them.
        using (_host.Runtime.TemplateScope())
        {
            template = new GameObject("crate");
            new GameObject("lid").transform.SetParent(template.transform);
            shot = new GameObject("shot");
            shot.AddComponent<EndsItself>();
        }
        // The same seed replays the same steps, so a failure's step number can be reached again.
        var rng = new Random(seed);
        var made = new List<GameObject>();
        GameObject Any() => made[rng.Next(made.Count)];
        for (int step = 0; step < 400; step++)
        {
            string what;
            // With nothing made yet, Any would index an empty list, so the first step always makes
            // an object. Next(9) gives 0 to 8, and 8 falls to the default, a frame.
            switch (made.Count == 0 ? 0 : rng.Next(9))
            {
                case 0: what = "made"; made.Add(new GameObject($"o{step}")); break;
                case 1: what = "copied"; made.Add(EngineObject.Instantiate(template, new Vector3(step, 0f, 0f))); break;
                case 2: what = "copied under"; made.Add(EngineObject.Instantiate(template, Any().transform)); break;
                case 3:
                    what = "hung under";
                    var child = Any();
                    var parent = Any();
                    // Refuses a loop in the hierarchy, including an object hung under itself,
                    // which happens when both picks are the same.
                    if (!child.IsDestroyed && !parent.IsDestroyed && !IsUnder(parent.transform, child.transform)) child.transform.SetParent(parent.transform);
                    break;
                case 4:
                    what = "let go";
                    var held = Any();
                    if (!held.IsDestroyed) held.transform.SetParent(null);
                    break;
                case 5: what = "destroyed"; EngineObject.Destroy(Any()); break;
                // The object stays in play until the delay runs out, so other steps may move it
                // before it goes.
                case 6: what = "destroyed later"; EngineObject.Destroy(Any(), 0.05f); break;
                case 7: what = "pooled shot"; made.Add(EngineObject.InstantiatePooled(shot, Vector3.Zero)); break;
                default: what = "a frame"; _host.Step(); break;
            }
            AssertTopsOfScene($"step {step}, {what}");
        }
        // At sixty frames a second, ten frames outlast the 0.05 s delays and the three updates of
        // a shot.
        _host.Step(10);
        AssertTopsOfScene("the last frames");
    }

    /// <summary>
    /// The walk starts at t itself, so a transform counts as being under itself.
    /// </summary>
    private static bool IsUnder(Transform t, Transform maybeAbove)
    {
        for (var p = t; p != null; p = p.parent)
            if (p == maybeAbove) return true;
        return false;
    }
}
