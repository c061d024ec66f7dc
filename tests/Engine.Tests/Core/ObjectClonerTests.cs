/*
 * Checks that Instantiate makes an independent copy whose references point where they should.
 * Tests fill a template inside a TemplateScope, copy it after the scope has closed, and compare
 * copy and source by identity and by value. Holder covers references that loop back or share a
 * target, and Plenty covers more field types over many copies. The last test shows that objects
 * built by resource factories become templates too.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Tests.Core;

/// <summary>Instantiate's deep copy: fields copied, references inside the template remapped, outside ones kept.</summary>
[Collection("Runtime")]
public sealed class ObjectClonerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    public void Dispose() => _host.Dispose();

    /// <summary>Plain data held by a component, copied by value with the component.</summary>
    [Serializable]
    public sealed class Record
    {
        public float value;
        /// <summary>
        /// Points back at the component holding the record, which makes a cycle that the copying
        /// must not follow for ever.
        /// </summary>
        public Holder? owner;
    }

    /// <summary>A component with every kind of field the cloner must copy or remap.</summary>
    public sealed class Holder : Behaviour
    {
        public GameObject? inside;
        public GameObject? outside;
        public Holder? self;
        public Record record = new();
        /// <summary>
        /// Refers to the same object as record in the template, so a copy must end up with one new
        /// record seen through both fields, not two.
        /// </summary>
        public Record? sameRecord;
        public List<GameObject> list = new();
        public int[] numbers = { 1, 2 };
        /// <summary>
        /// Private but marked, so it is copied. The default of 7 differs from the template's 9,
        /// which tells a copied value from a freshly constructed one.
        /// </summary>
        [SerializeField] private int _secret = 7;
        /// <summary>
        /// Private and unmarked, so a copy keeps the initial 3 although the template holds 99.
        /// </summary>
        private int _notData = 3;
        /// <summary>
        /// Starts at 0 and rises with each Awake. The value 1 in a copy means that it woke once and
        /// inherited no count from its template.
        /// </summary>
        public int awakeCount;
        public int Secret => _secret;
        public int NotData => _notData;
        public void SetPrivate(int secret, int notData) { _secret = secret; _notData = notData; }
        protected internal override void Awake() => awakeCount++;
    }

    /// <summary>
    /// Builds a root with one child, plus an object that belongs to neither. The outside object is
    /// made before the scope opens, so it is an ordinary scene object; the scope then lasts until
    /// the method returns, so everything else is made as a template.
    /// </summary>
    private (GameObject template, Holder holder, GameObject outside) MakeTemplate()
    {
        var outside = new GameObject("outside");
        using var _ = _host.Runtime.TemplateScope();
        var root = new GameObject("T");
        var child = new GameObject("child");
        child.transform.SetParent(root.transform);
        child.transform.localPosition = new Vector3(1, 2, 0);
        var h = root.AddComponent<Holder>();
        h.inside = child;
        h.outside = outside;
        h.self = h;
        h.record.value = 5;
        h.record.owner = h;
        h.sameRecord = h.record;
        h.list.Add(child);
        h.SetPrivate(9, 99);
        return (root, h, outside);
    }

    [Fact]
    public void Copy_remaps_references_inside_the_template_and_keeps_those_outside()
    {
        var (template, holder, outside) = MakeTemplate();
        Assert.False(template.activeInHierarchy);
        Assert.Equal(0, holder.awakeCount);

        var copy = EngineObject.Instantiate(template, new Vector3(10, 0, 0));
        var h = copy.GetComponent<Holder>()!;
        var copiedChild = copy.transform.GetChild(0).gameObject;

        Assert.NotSame(holder, h);
        Assert.Same(copiedChild, h.inside);
        Assert.Same(outside, h.outside);
        Assert.Same(h, h.self);
        Assert.Same(copiedChild, h.list[0]);
        Assert.Equal(1, h.awakeCount);
        // The root's (10, 0, 0) plus the child's local (1, 2, 0).
        Assert.Equal(new Vector3(11, 2, 0), copiedChild.transform.position);
    }

    [Fact]
    public void Records_are_copied_with_their_internal_sharing_and_private_state_is_not_data()
    {
        var (template, holder, _) = MakeTemplate();
        var h = EngineObject.Instantiate(template).GetComponent<Holder>()!;

        Assert.NotSame(holder.record, h.record);
        Assert.Equal(5, h.record.value);
        Assert.Same(h, h.record.owner);
        // Copying the two fields separately would give equal values but two records, which only an
        // identity check can catch.
        Assert.Same(h.record, h.sameRecord);
        Assert.NotSame(holder.numbers, h.numbers);
        Assert.Equal(9, h.Secret);
        Assert.Equal(3, h.NotData);

        // A write to the copy must not reach the template's record.
        h.record.value = 1;
        Assert.Equal(5, holder.record.value);
    }

    public enum Mood { Calm, Angry }

    /// <summary>A place inside a record-free struct: copied as a value, its reference kept as it is.</summary>
    public struct Mark
    {
        public Vector2 at;
        public GameObject? whose;
    }

    /// <summary>Only the test below copies this, so its first copies and its later ones take both ways of copying.</summary>
    public sealed class Plenty : Behaviour
    {
        public GameObject? inside;
        public GameObject? outside;
        public Record record = new();
        /// <summary>
        /// Read-only, yet its contents must reach the copy: construction leaves it empty, while the
        /// template's holds 4 and 5.
        /// </summary>
        public readonly List<int> fixedList = new();
        public GameObject[] parts = [];
        public Vector3[] path = [];
        public string[] names = [];
        public Mark mark;
        public Mood mood;
        public float? maybe;
        public string label = "";
        [SerializeField] private Vector3 _hidden;
        public Vector3 Hidden { get => _hidden; set => _hidden = value; }
    }

    /// <summary>
    /// All checks run on each of the 100 copies, because a difference between early and later ways
    /// of copying would not show in a single copy.
    /// </summary>
    [Fact]
    public void The_hundredth_copy_of_a_template_is_made_as_the_first_was()
    {
        var outside = new GameObject("outside");
        GameObject template;
        using (_host.Runtime.TemplateScope())
        {
            template = new GameObject("P");
            var child = new GameObject("part");
            child.transform.SetParent(template.transform);
            var p = template.AddComponent<Plenty>();
            p.inside = child;
            p.outside = outside;
            p.record.value = 2.5f;
            p.record.owner = null;
            p.fixedList.AddRange([4, 5]);
            // One entry from inside the template and one from outside, so the copied array must
            // mix a remapped reference with a kept one.
            p.parts = [child, outside];
            p.path = [new Vector3(1, 2, 3), new Vector3(4, 5, 6)];
            p.names = ["a", "b"];
            p.mark = new Mark { at = new Vector2(7, 8), whose = child };
            p.mood = Mood.Angry;
            p.maybe = 0.5f;
            p.label = "plenty";
            p.Hidden = new Vector3(9, 9, 9);
        }
        var source = template.GetComponent<Plenty>()!;
        for (int i = 0; i < 100; i++)
        {
            var copy = EngineObject.Instantiate(template);
            var c = copy.GetComponent<Plenty>()!;
            var part = copy.transform.GetChild(0).gameObject;
            Assert.Same(part, c.inside);
            Assert.Same(outside, c.outside);
            Assert.NotSame(source.record, c.record);
            Assert.Equal(2.5f, c.record.value);
            Assert.NotSame(source.fixedList, c.fixedList);
            Assert.Equal([4, 5], c.fixedList);
            Assert.Equal([part, outside], c.parts);
            // The identity check catches an array shared with the template, and the next line
            // catches lost or altered contents.
            Assert.NotSame(source.path, c.path);
            Assert.Equal(source.path, c.path);
            Assert.Equal(source.names, c.names);
            Assert.Equal(new Vector2(7, 8), c.mark.at);
            Assert.Same(source.mark.whose, c.mark.whose); // a struct is a value: nothing in it is remapped
            Assert.Equal((Mood.Angry, 0.5f, "plenty", new Vector3(9, 9, 9)), (c.mood, c.maybe, c.label, c.Hidden));
        }
    }

    [Fact]
    public void Unknown_resource_path_returns_nothing_and_factories_build_templates_once()
    {
        int built = 0;
        // The factory opens no template scope itself, yet its result comes back marked as a
        // template. It runs once, and the typed and untyped loads return the same object.
        _host.Runtime.Resources.RegisterFactory("Prefabs/Thing", () => { built++; return new GameObject("Thing"); });
        var a = Resources.Load<GameObject>("Prefabs/Thing");
        var b = Resources.Load("Prefabs/Thing");
        Assert.Same(a, b);
        Assert.Equal(1, built);
        Assert.True(a!.IsTemplate);
        Assert.Null(Resources.Load("Prefabs/Nothing"));
    }
}
