/*
 * Builds a small template, instantiates it and compares the fields of the copy with those of the
 * template. MakeTemplate prepares a root with a Holder, a child and one object outside the
 * template, so both remapped and kept references can be checked. Holder's fields include a self
 * reference, a shared record, a list, an array and private state. The last test covers the
 * resource registry, which supplies templates by path.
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
        /// Points back to the component that holds the record, so the cloner meets a cycle and must
        /// end up at the new Holder.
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
        public Record? sameRecord;
        public List<GameObject> list = new();
        public int[] numbers = { 1, 2 };
        /// <summary>
        /// Private but marked for serialization, so it is copied; the unmarked field below keeps
        /// its initial value in a copy.
        /// </summary>
        [SerializeField] private int _secret = 7;
        private int _notData = 3;
        public int awakeCount;
        public int Secret => _secret;
        public int NotData => _notData;
        public void SetPrivate(int secret, int notData) { _secret = secret; _notData = notData; }
        protected internal override void Awake() => awakeCount++;
    }

    private (GameObject template, Holder holder, GameObject outside) MakeTemplate()
    {
        var outside = new GameObject("outside");
        // Objects made until this method returns are templates: inactive, with Awake not called.
        // The outside object is made before the scope opens, so it stays an ordinary object.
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
        // Two fields share one record, and the copy must again hold one shared record, not two
        // equal ones.
        h.sameRecord = h.record;
        h.list.Add(child);
        // Both values differ from their initial 7 and 3, so a copied field can be told from one
        // left at its default.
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
        // The template's count was 0, so 1 means that the copy was woken exactly once.
        Assert.Equal(1, h.awakeCount);
        // The child's local (1, 2, 0) is added to the root's new position (10, 0, 0).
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
        Assert.Same(h.record, h.sameRecord);
        Assert.NotSame(holder.numbers, h.numbers);
        Assert.Equal(9, h.Secret);
        // 3 is the field's initial value; the template's 99 was not carried over.
        Assert.Equal(3, h.NotData);

        // Writing to the copy must leave the template's 5 alone, which shows that no record is
        // shared between them.
        h.record.value = 1;
        Assert.Equal(5, holder.record.value);
    }

    [Fact]
    public void Unknown_resource_path_returns_nothing_and_factories_build_templates_once()
    {
        int built = 0;
        _host.Runtime.Resources.RegisterFactory("Prefabs/Thing", () => { built++; return new GameObject("Thing"); });
        var a = Resources.Load<GameObject>("Prefabs/Thing");
        var b = Resources.Load("Prefabs/Thing");
        // The generic and the plain Load return the same template, so the factory ran once for
        // both.
        Assert.Same(a, b);
        Assert.Equal(1, built);
        Assert.True(a!.IsTemplate);
        Assert.Null(Resources.Load("Prefabs/Nothing"));
    }
}
