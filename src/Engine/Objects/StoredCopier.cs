/*
 * Copies object graphs in two steps: callers first register each engine object with its copy
 * through Twin or Pair, then call FillTwins once. Registering all of them first lets references
 * between them resolve to the copies. FillTwins runs over the stored fields twice, carrying
 * delegates over unchanged the first time and retargeting them the second. The map from original
 * to copy lasts through both passes, so an object shared by two owners stays shared among their
 * copies.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine.Objects;

/// <summary>
/// One deep copy of stored fields. Engine objects are shared unless they were given a twin; plain objects
/// are copied; delegates, and what their lambdas captured, are pointed at the copies.
/// </summary>
internal sealed class StoredCopier
{
    /// <summary>
    /// Compares by reference, so two equal but distinct objects get a copy each.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Originals whose contents were copied in the current pass; this ends cycles.
    /// </summary>
    private readonly HashSet<object> filled = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineObject> originals = [];
    private readonly Func<object?, object?> copyValue;
    private readonly Func<object?, object?> redirectValue;
    private bool isRetargeting;

    // Made once: naming a method at each use would allocate a delegate for every value copied.
    public StoredCopier() => (copyValue, redirectValue) = (Copy, Redirect);

    /// <summary>Makes an empty object that will stand for the original in everything copied.</summary>
    public T Twin<T>(T original)
        where T : EngineObject => Pair(original, (T)Blank(original.GetType()));

    /// <summary>
    /// The copy must have the original's run-time type or derive from it, because the fields are
    /// looked up on the original and set on the copy.
    /// </summary>
    public T Pair<T>(T original, T copy)
        where T : EngineObject
    {
        copies[original] = copy;
        originals.Add(original);
        return copy;
    }

    public void FillTwins()
    {
        FillAll();
        // A second time: a delegate may target a plain object that the first pass reached after it.
        isRetargeting = true;
        // Makes CopyObject fill everything again. The copies map is kept, so the same copies are
        // refilled, not replaced.
        filled.Clear();
        FillAll();
    }

    /// <summary>
    /// Without such a constructor a plain object is created with no constructor run, so fields that
    /// are not copied stay zero or null.
    /// </summary>
    private static object Blank(Type type) =>
        type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [])
            ?.Invoke(null)
        ?? (
            type.IsAssignableTo(typeof(EngineObject))
                ? throw new InvalidOperationException(
                    $"{type.Name} needs a constructor without parameters to be cloned."
                )
                : RuntimeHelpers.GetUninitializedObject(type)
        );

    /// <summary>
    /// Classes that hold captured variables carry this attribute, but so do sequences made by
    /// iterator methods, which the second test rules out.
    /// </summary>
    private static bool IsClosure(object value) =>
        value.GetType().IsDefined(typeof(CompilerGeneratedAttribute)) && value is not IEnumerable;

    private static bool IsHashSet(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(HashSet<>);

    private void FillAll()
    {
        foreach (var original in originals)
            CopyFields(original, copies[original], copyValue);
    }

    private static object CopyFields(object from, object to, Func<object?, object?> copy)
    {
        var fields = StoredFields.Of(from.GetType());
        for (var i = 0; i < fields.Count; i++)
            fields[i].SetValue(to, copy(fields[i].GetValue(from)));
        return to;
    }

    /// <summary>
    /// The order matters: enums are value types but not primitive, so they must be caught before
    /// CopyStruct. An engine object without a twin is returned as it is.
    /// </summary>
    private object? Copy(object? value) =>
        value switch
        {
            null or string or Enum => value,
            EngineObject => copies.GetValueOrDefault(value, value),
            Delegate handler => isRetargeting ? Retarget(handler) : handler,
            ValueType => CopyStruct(value, copyValue),
            _ => CopyObject(value, copyValue),
        };

    /// <summary>What a lambda captured is not content: it follows the copy but is not itself duplicated.</summary>
    private object? Redirect(object? value) =>
        value switch
        {
            null or string or Enum => value,
            Delegate handler => Retarget(handler),
            ValueType => CopyStruct(value, redirectValue),
            _ when copies.TryGetValue(value, out var copy) => copy,
            _ when IsClosure(value) || (value is IList list && HoldsCopied(list)) => CopyObject(
                value,
                redirectValue
            ),
            _ => value,
        };

    /// <summary>
    /// Looks one level deep. If A has the twin B, a captured list of A and X becomes a new list of
    /// B and X; with no copied item the list stays shared.
    /// </summary>
    private bool HoldsCopied(IList list)
    {
        foreach (var item in list)
        {
            if (item is not null && copies.ContainsKey(item))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Each handler in the chain has its own target. With A copied to B, a chain of A's method and
    /// a static one becomes B's method and the same static one, whose null target is left alone.
    /// </summary>
    private Delegate? Retarget(Delegate handler)
    {
        Delegate? result = null;
        foreach (var single in Delegate.EnumerateInvocationList(handler))
        {
            var target = Redirect(single.Target);
            result = Delegate.Combine(
                result,
                ReferenceEquals(target, single.Target)
                    ? single
                    : single.Method.CreateDelegate(single.GetType(), target)
            );
        }
        return result;
    }

    /// <summary>
    /// A primitive's only field is of its own type, so copying by fields would recurse without end.
    /// Other structs are boxed anew, so that setting fields leaves the source untouched.
    /// </summary>
    private static object CopyStruct(object value, Func<object?, object?> copy) =>
        value.GetType().IsPrimitive ? value : CopyFields(value, RuntimeHelpers.GetObjectValue(value), copy);

    private object CopyObject(object value, Func<object?, object?> copy)
    {
        var type = value.GetType();
        // HashSet is named separately because it is neither IDictionary nor IList. Other System
        // classes, such as Queue, are shared rather than taken apart.
        var isCollection = value is Array or IDictionary or IList { IsReadOnly: false } || IsHashSet(type);
        if (!isCollection && type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true)
            return value;
        // Registered before it is filled, so an object that refers back to itself finds its copy
        // instead of recursing.
        if (!copies.TryGetValue(value, out var result))
            copies[value] = result = value is Array array ? array.Clone() : Blank(type);
        if (!filled.Add(value))
            return result;
        if (!isCollection)
            return CopyFields(value, result, copy);
        CopyItems((IEnumerable)value, result, copy);
        return result;
    }

    private static void CopyItems(IEnumerable from, object to, Func<object?, object?> copy)
    {
        // Arrays come first because they are also IList but cannot Add. The other targets are
        // cleared, since the second pass would otherwise append to the first one's items.
        switch (from, to)
        {
            case (Array source, Array target):
                // Arrays of higher rank skip the loop and keep the elements that Clone gave them.
                for (var i = 0; source.Rank == 1 && i < source.Length; i++)
                    target.SetValue(copy(source.GetValue(i)), i);
                break;
            case (IDictionary source, IDictionary target):
                target.Clear();
                foreach (DictionaryEntry entry in source)
                    target[copy(entry.Key) ?? entry.Key] = copy(entry.Value);
                break;
            case (_, IList target):
                target.Clear();
                foreach (var item in from)
                    target.Add(copy(item));
                break;
            default:
                // Sets have no untyped interface.
                to.GetType().GetMethod(nameof(HashSet<>.Clear))?.Invoke(to, null);
                foreach (var item in from)
                    to.GetType().GetMethod(nameof(HashSet<>.Add))?.Invoke(to, [copy(item)]);
                break;
        }
    }
}
