/*
 * Cloning takes two passes. CopyTree first builds the whole copied hierarchy and fills two maps
 * from template to copy; RemapFields then rewrites the reference-type fields of each copied
 * component through those maps. The second pass must wait for complete maps, since a field may
 * point at an object that the walk reaches later. OnCloned runs after that, and activating the
 * root comes last. The field lists found by reflection are cached per type and shared by all
 * clones.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Scenes;

/// <summary>
/// Copies an object tree with its components. Fields that point at objects or components inside
/// the copied tree are pointed at their copies; lists and arrays are copied so the copy never
/// shares a list with its template; stored event bindings are copied and retargeted.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public static SceneObject Clone(SceneObject original, SceneObject? parent, Scene scene)
    {
        var objects = new Dictionary<SceneObject, SceneObject>();
        var components = new Dictionary<Component, Component>();

        // The copy's root starts off, so nothing runs until every field is in place.
        var root = parent is null ? new SceneObject(original.Name, scene, active: false) : new SceneObject(original.Name, parent, active: false);
        CopyTree(original, root, objects, components);

        // Transforms have no map of their own, so one is found through its owning object. A
        // reference that leads outside the copied tree comes back unchanged and still points at
        // the same target.
        object Remap(object value) => value switch
        {
            SceneObject o when objects.TryGetValue(o, out var copy) => copy,
            Component c when components.TryGetValue(c, out var copy) => copy,
            RectTransform t when objects.TryGetValue(t.Object, out var copy) => copy.Transform,
            _ => value,
        };

        foreach (var copy in components.Values) RemapFields(copy, Remap);
        // A loop of its own, so that OnCloned on one component already finds the fields of all the
        // other copies remapped.
        foreach (var copy in components.Values) Lifecycle.Guard(copy, copy.OnCloned);
        if (original.ActiveSelf) root.SetActive(true);
        return root;
    }

    private static void CopyTree(SceneObject from, SceneObject to, Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components)
    {
        from.EnsureBuilt();
        objects[from] = to;
        to.Tag = from.Tag;
        to.Transform.CopyFrom(from.Transform);
        foreach (var c in from.ComponentList)
        {
            // A skipped component gets no map entry, so Remap leaves references to it as they are.
            if (c.Destroyed) continue;
            var copy = c.CopyForClone();
            components[c] = copy;
            to.AddComponent(copy);
        }
        foreach (var child in from.ChildList)
        {
            if (child.IsDestroyed) continue;
            CopyTree(child, new SceneObject(child.Name, to, child.ActiveSelf), objects, components);
        }
    }

    private static void RemapFields(Component copy, Func<object, object> remap)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value is null) continue;
            var replaced = CopyValue(value, remap);
            if (!ReferenceEquals(replaced, value)) field.SetValue(copy, replaced);
        }
    }

    /// <summary>
    /// Works one level deep: scene references held directly in an array or list are remapped, while
    /// other elements are carried over as they are.
    /// </summary>
    private static object CopyValue(object value, Func<object, object> remap)
    {
        switch (value)
        {
            case SceneObject or Component or RectTransform:
                return remap(value);
            case SceneEvent e:
            {
                // Creating the run-time type keeps a subclass of SceneEvent intact, but requires a
                // parameterless constructor.
                var fresh = (SceneEvent)Activator.CreateInstance(e.GetType())!;
                fresh.CopyFrom(e, remap);
                return fresh;
            }
            case string:
                return value;
            case Array array:
            {
                var fresh = (Array)array.Clone();
                for (int i = 0; i < fresh.Length; i++)
                    if (fresh.GetValue(i) is { } item && IsSceneReference(item)) fresh.SetValue(remap(item), i);
                return fresh;
            }
            // Only an exact List<T> matches. A Dictionary, or a class derived from List<T>,
            // reaches the default case and is returned uncopied.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var fresh = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) fresh.Add(item is not null && IsSceneReference(item) ? remap(item) : item);
                return fresh;
            }
            default:
                // Run-time-only events are not scene data: the copy starts with no listeners.
                if (value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(SceneEvent<>))
                    return Activator.CreateInstance(value.GetType())!;
                return value;
        }
    }

    private static bool IsSceneReference(object item) => item is SceneObject or Component or RectTransform;

    private static FieldInfo[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Reflection on a derived type omits private fields of its bases, so each level is asked
        // for its own. The walk stops before Component, whose fields are therefore never remapped.
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
            fields.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        // The filter looks at the declared type, so a struct field is passed over even when it
        // holds references.
        return fields.Where(f => !f.FieldType.IsValueType).ToArray();
    });
}
