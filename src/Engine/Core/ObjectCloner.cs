/*
 * Builds a copy of a GameObject and its children in two passes. CopyTree first creates the objects
 * and components and records each source with its copy in one map; only then does CopyFields fill
 * the fields, so a reference can be redirected whichever part of the tree it points to. CopyValue
 * decides whether a value is redirected, copied or shared, and adds copied records, arrays and
 * lists to the same map. Instantiate then places the root, calls OnCloned on the component pairs,
 * and last joins the scene or, for a copy that stays a template, only refreshes its active state.
 */
using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Core;

/// <summary>
/// Deep-copies an object tree the way scene data is copied: each component's public and [SerializeField]
/// fields; references to objects inside the tree point at the copies, references outside stay as they are;
/// [Serializable] records, arrays and lists are copied; anything else (sprites, clips, controllers) is shared.
/// </summary>
internal static class ObjectCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Instantiate(GameObject template, Vector3? position, float? rotation, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        var rt = Runtime.Current;
        rt.RequireOwnThread("Instantiate", template.name);
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, map);
        copy.name = template.name + "(Clone)";
        foreach (var (src, dst) in PairsOf(map)) CopyFields(src, dst, map);

        // A given position is in world space and is converted when there is a parent. Without one,
        // a copy under a parent keeps the template's local position, while a parentless copy takes
        // the template's world position, so copying a nested template leaves it where it stood.
        bool keepLocal = parent != null && position == null;
        copy.transform.SetParentSilently(parent);
        if (position is { } p) copy.transform._localPosition = parent == null ? p : parent.InverseTransformPoint(p);
        else if (!keepLocal) copy.transform._localPosition = template.transform.position;
        // Unlike the position, the rotation is taken as local even under a parent.
        if (rotation is { } r) copy.transform.localRotation = r;

        foreach (var (src, dst) in PairsOf(map))
            if (src is Component sc && dst is Component dc) dc.OnCloned(sc);
        // With a parent, the parent decides: a copy placed under an object outside the scene stays
        // outside too, whether or not templates are being built.
        bool staysTemplate = parent == null ? rt.BuildingTemplates : !parent.gameObject._inScene;
        if (!staysTemplate) rt.Lifecycle.JoinScene(copy);
        else Lifecycle.RefreshActive(copy);
        return copy;
    }

    public static T InstantiateComponent<T>(T template, Vector3? position, float? rotation, Transform? parent) where T : Component
    {
        var root = template.gameObject;
        var copy = Instantiate(root, position, rotation, parent);
        int index = root._components.IndexOf(template);
        // The counterpart is found by slot, so this relies on both component lists lining up.
        return (T)copy._components[index];
    }

    private static IEnumerable<KeyValuePair<object, object>> PairsOf(Dictionary<object, object> map)
    {
        // Snapshot: copying fields adds records to the map.
        var pairs = new List<KeyValuePair<object, object>>(map.Count);
        // Only components are filled from here; records are filled by CopyValue when a field leads
        // to them.
        foreach (var kv in map) if (kv.Key is Component) pairs.Add(kv);
        return pairs;
    }

    private static GameObject CopyTree(GameObject src, Dictionary<object, object> map)
    {
        var dst = new GameObject(src.name, joinScene: false)
        {
            tag = src.tag,
            layer = src.layer,
        };
        dst._activeSelf = src._activeSelf;
        map[src] = dst;
        map[src.transform] = dst.transform;
        var st = src.transform;
        dst.transform._localPosition = st._localPosition;
        dst.transform.localRotation = st.localRotation;
        dst.transform.localScale = st.localScale;
        // Slot 0 is skipped because the transform was mapped and set above.
        for (int i = 1; i < src._components.Count; i++)
        {
            var sc = src._components[i];
            if (sc._destroyed) continue;
            // The constructor runs, so fields that FieldsOf leaves out start with their initial
            // values, not the template's current ones.
            var dc = (Component)Activator.CreateInstance(sc.GetType(), nonPublic: true)!;
            dc._gameObject = dst;
            dst._components.Add(dc);
            map[sc] = dc;
            if (sc is Behaviour sb) ((Behaviour)dc).SetEnabledSilently(sb.enabled);
        }
        foreach (var child in st._children)
        {
            if (child.gameObject._destroyed) continue;
            var cc = CopyTree(child.gameObject, map);
            // Both ends of the link are written directly; the local position is already right, so
            // nothing needs converting.
            cc.transform._parent = dst.transform;
            dst.transform._children.Add(cc.transform);
        }
        return dst;
    }

    private static void CopyFields(object src, object dst, Dictionary<object, object> map)
    {
        var type = src.GetType();
        if (!Copiers.TryGetValue(type, out var copier)) Copiers[type] = copier = new TypeCopier();
        if (copier.Compiled != null)
        {
            copier.Compiled(src, dst, map);
            return;
        }
        // Reflection boxes every value it moves: a type copied often (a map's worth of copies) gets compiled code.
        if (++copier.Uses >= CompileAfterCopies) copier.Compiled = Compile(type);
        foreach (var f in FieldsOf(type))
            f.SetValue(dst, CopyValue(f.GetValue(src), map));
    }

    /// <summary>
    /// Counted per type across all Instantiate calls. The 32nd copy compiles the method but is
    /// itself still done by reflection; the 33rd is the first to run compiled code.
    /// </summary>
    private const int CompileAfterCopies = 32;
    private static readonly Dictionary<Type, TypeCopier> Copiers = new();

    private sealed class TypeCopier
    {
        public int Uses;
        public Action<object, object, Dictionary<object, object>>? Compiled;
    }

    /// <summary>The same field by field copy as the reflection loop, as one compiled method.</summary>
    private static Action<object, object, Dictionary<object, object>> Compile(Type type)
    {
        var src = Expression.Parameter(typeof(object), "src");
        var dst = Expression.Parameter(typeof(object), "dst");
        var map = Expression.Parameter(typeof(Dictionary<object, object>), "map");
        var from = Expression.Variable(type, "from");
        var to = Expression.Variable(type, "to");
        var copyValue = typeof(ObjectCloner).GetMethod(nameof(CopyValue), BindingFlags.NonPublic | BindingFlags.Static)!;
        var setValue = typeof(FieldInfo).GetMethod(nameof(FieldInfo.SetValue), [typeof(object), typeof(object)])!;
        var body = new List<Expression> { Expression.Assign(from, Expression.Convert(src, type)), Expression.Assign(to, Expression.Convert(dst, type)) };
        foreach (var f in FieldsOf(type))
        {
            var read = Expression.Field(from, f);
            if (f.FieldType.IsValueType && !f.IsInitOnly)
            {
                // A value is copied as it is, as the reflection loop does.
                body.Add(Expression.Assign(Expression.Field(to, f), read));
                continue;
            }
            // Reference fields and read-only fields get here. A read-only value is boxed, comes
            // back from CopyValue unchanged and is written by SetValue.
            var copied = Expression.Call(copyValue, Expression.Convert(read, typeof(object)), map);
            // Read-only fields can only be written through reflection.
            body.Add(f.IsInitOnly
                ? Expression.Call(Expression.Constant(f), setValue, to, copied)
                : Expression.Assign(Expression.Field(to, f), Expression.Convert(copied, f.FieldType)));
        }
        return Expression.Lambda<Action<object, object, Dictionary<object, object>>>(Expression.Block([from, to], body), src, dst, map).Compile();
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            // Must come before the record checks: an engine object is redirected or shared, never
            // copied from here.
            case EngineObject eo: return map.TryGetValue(eo, out var mapped) ? mapped : eo;
            // The delegate keeps its target, so a copied callback field still calls the object it
            // was bound to.
            case Delegate: return value;
        }
        var type = value.GetType();
        // A struct is taken whole, so references inside it are neither redirected nor copied.
        if (type.IsValueType) return value;
        // Keeps sharing intact: two fields holding the same list in the template hold one and the
        // same new list in the copy.
        if (map.TryGetValue(value, out var seen)) return seen;
        if (value is Array array) return CopyArray(array, map);
        // Matches List<> exactly; a class derived from it is judged by the checks below.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return CopyList((IList)value, type, map);
        if (!type.IsDefined(typeof(SerializableAttribute), false) || type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true) return value;
        // Allocating first lets a record without a parameterless constructor be copied; its fields
        // outside FieldsOf then stay at their defaults.
        var record = RuntimeHelpers.GetUninitializedObject(type);
        var ctor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        ctor?.Invoke(record, null);
        // Registered before its fields are copied, so a record that leads back to itself finds
        // this copy instead of recursing without end.
        map[value] = record;
        CopyFields(value, record, map);
        return record;
    }

    private static Array CopyArray(Array array, Dictionary<object, object> map)
    {
        var copy = (Array)array.Clone();
        map[array] = copy;
        var et = array.GetType().GetElementType()!;
        // Values (and strings) come over as they are, so the clone already holds them.
        if (et.IsValueType || et == typeof(string)) return copy;
        if (array is object?[] from && array.Rank == 1)
        {
            var to = (object?[])copy;
            for (int i = 0; i < from.Length; i++) to[i] = CopyValue(from[i], map);
            return copy;
        }
        for (int i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
        return copy;
    }

    private static IList CopyList(IList list, Type type, Dictionary<object, object> map)
    {
        var copy = (IList)Activator.CreateInstance(type, list.Count)!;
        // As with records, the list is in the map before its items are copied, so an item may
        // refer back to it.
        map[list] = copy;
        foreach (var item in list) copy.Add(CopyValue(item, map));
        return copy;
    }

    /// <summary>The fields that count as scene data: public or [SerializeField], not [NonSerialized], below the engine bases.</summary>
    internal static FieldInfo[] FieldsOf(Type type)
    {
        if (FieldCache.TryGetValue(type, out var cached)) return cached;
        var list = new List<FieldInfo>();
        // Each level is read with DeclaredOnly because reflection does not return a base class's
        // private fields from a derived type. Stopping at the engine bases keeps the copy's own
        // links, such as _gameObject, from being overwritten.
        for (var t = type; t != null && t != typeof(Behaviour) && t != typeof(Component) && t != typeof(EngineObject) && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // A non-public read-only field is left out even when marked [SerializeField]; a
                // public read-only one is kept and written through reflection.
                if (f.IsDefined(typeof(NonSerializedAttribute)) || f.IsInitOnly && !f.IsPublic) continue;
                if (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute))) list.Add(f);
            }
        }
        return FieldCache[type] = list.ToArray();
    }
}
