/*
 * Walks a cloned component's fields by reflection and swaps what they hold through a map from
 * template objects to their clones. Remap takes the field list from FieldsOf, which is cached per
 * type for the whole process, and passes each value to RemapValue, which recurses into arrays and
 * lists. Dictionaries and other kinds of value stay shared with the template.
 */
using System.Collections;
using System.Reflection;

namespace Showroom.Engine.Core;

/// <summary>
/// After a template is cloned, the clone's components still point at the template's objects.
/// This points every reference into the template's tree at its counterpart in the clone, and
/// gives each clone lists of its own, as a copy of a template must not share them.
/// </summary>
internal static class FieldRemapper
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = [];
    private static readonly object Gate = new();

    public static void Remap(Component clone, IReadOnlyDictionary<object, object> map)
    {
        foreach (var field in FieldsOf(clone.GetType()))
        {
            var value = field.GetValue(clone);
            if (value is null)
            {
                continue;
            }

            var remapped = RemapValue(value, map);
            // Scene objects outside the map and unhandled kinds come back as the same reference,
            // so only changed fields are written.
            if (!ReferenceEquals(remapped, value))
            {
                field.SetValue(clone, remapped);
            }
        }
    }

    private static object RemapValue(object value, IReadOnlyDictionary<object, object> map)
    {
        switch (value)
        {
            case SceneObject or Component:
                // An object missing from the map lies outside the cloned tree and is kept: with
                // child C mapped to D, a list [C, X] becomes [D, X].
                return map.TryGetValue(value, out var counterpart) ? counterpart : value;
            case Array array:
                var arrayCopy = (Array)array.Clone();
                for (var i = 0; i < arrayCopy.Length; i++)
                {
                    if (arrayCopy.GetValue(i) is { } item)
                    {
                        arrayCopy.SetValue(RemapValue(item, map), i);
                    }
                }

                return arrayCopy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                {
                    listCopy.Add(item is null ? null : RemapValue(item, map));
                }

                return listCopy;
            default:
                return value;
        }
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (Gate)
        {
            if (FieldsByType.TryGetValue(type, out var cached))
            {
                return cached;
            }

            var fields = new List<FieldInfo>();
            // Reflection does not return a base class's private fields through a derived type, so
            // each level is read separately. Stopping at Component leaves alone the owner and
            // routines that CloneFor has set.
            for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            {
                fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .Where(f => IsReferenceKind(f.FieldType)));
            }

            var result = fields.ToArray();
            FieldsByType[type] = result;
            return result;
        }
    }

    private static bool IsReferenceKind(Type type) =>
        typeof(SceneObject).IsAssignableFrom(type)
        || typeof(Component).IsAssignableFrom(type)
        || type.IsArray
        || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        || type == typeof(object);
}
