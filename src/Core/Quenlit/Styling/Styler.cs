/*
 * Connects style declarations to the static functions marked with StylePropertyApplierAttribute.
 * The first use of PropertyAppliers scans this assembly by reflection and builds a table from
 * property name to delegate, which later calls share. ApplyStyle walks a rule's declarations and
 * passes each to ApplyStyleProperty, which looks up the applier and calls it. IsApplicable asks
 * the same table beforehand, without touching an object.
 */
using System.Linq;
using System.Reflection;
using Core.Quenlit.Styling;
using Quenlit.Model;

namespace Quenlit;

/// <summary>Applies one declaration to an object through the applier of its property.</summary>
public static class Styler
{
    public delegate void StylePropertyApplier(Transform target, CssDeclaration declaration);

    /// <summary>
    /// Lazy runs the scan once, also when several threads ask together. It would keep an exception
    /// from the scan and throw it again at each later use, so FindAppliers logs an unfit method and
    /// skips it.
    /// </summary>
    private static readonly Lazy<Dictionary<string, StylePropertyApplier>> s_propertyAppliers = new(
        FindAppliers
    );

    /// <summary>From property name (exact) to its applier; filled at first use from the marked functions.</summary>
    public static IReadOnlyDictionary<string, StylePropertyApplier> PropertyAppliers =>
        s_propertyAppliers.Value;

    public static void ApplyStyleProperty(Transform target, CssDeclaration declaration)
    {
        // An unknown name is logged rather than thrown, so the loop in ApplyStyle goes on to the
        // next declaration. An exception from the applier itself is not caught here and would end
        // that loop.
        if (PropertyAppliers.TryGetValue(declaration.Name, out var applier))
            applier(target, declaration);
        else
            PlatformLog.Error("Unknown style-property: " + declaration.Name);
    }

    public static void ApplyStyle(Transform? target, CompoundSelector rule)
    {
        if (target is null)
        {
            PlatformLog.Warning("Trying to apply a style to null target");
            return;
        }
        // The order of the list counts: where two declarations set the same property, the later
        // one is applied last.
        foreach (var declaration in rule.StyleProperties)
            ApplyStyleProperty(target, declaration);
    }

    /// <summary>
    /// Whether a style sheet's declaration can be applied at all: its property has an applier and a colour
    /// property holds a colour. A rule keeps only such declarations, so that one bad line spoils nothing else.
    /// </summary>
    public static bool IsApplicable(CssDeclaration declaration, out string problem)
    {
        // The message doubles as the result: a branch that fills it makes the method return false.
        // The name is checked first, and values of properties that are not colours are not
        // examined.
        problem = "";
        if (!PropertyAppliers.ContainsKey(declaration.Name))
            problem = "Unknown style-property: " + declaration.Name;
        else if (
            StyleAppliers.IsColorProperty(declaration.Name)
            && !StyleAppliers.TryExtractColorValue(declaration, out _)
        )
            problem = "Error parsing color property value: " + declaration.Term.Text;
        return problem.Length == 0;
    }

    internal static Dictionary<string, StylePropertyApplier> FindAppliers(IEnumerable<Type> types)
    {
        // Ordinal comparison makes names case-sensitive: "color" and "Color" would be two
        // properties.
        var appliers = new Dictionary<string, StylePropertyApplier>(StringComparer.Ordinal);
        // Remembers the method behind each accepted name, so that the message about a duplicate
        // can describe both.
        var owners = new Dictionary<string, MethodInfo>();
        foreach (var type in types)
        {
            // Private functions are found too. Static methods inherited from a base type are not
            // listed for the derived type, so they are met only at the type that declares them.
            foreach (
                var method in type.GetMethods(
                    BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic
                )
            )
            {
                if (method.GetCustomAttribute<StylePropertyApplierAttribute>() is not { } mark)
                    continue;
                if (method.ReturnType != typeof(void))
                {
                    PlatformLog.Error(
                        $"Method '{Describe(method)}' is marked with {nameof(StylePropertyApplierAttribute)}, but has incompatible return type."
                    );
                    continue;
                }
                // The two parameter types must match exactly and in this order. A method that
                // takes a base type of Transform is refused, although a delegate could bind to it.
                if (
                    method
                        .GetParameters()
                        .Select(parameter => parameter.ParameterType)
                        .SequenceEqual([typeof(Transform), typeof(CssDeclaration)])
                    is false
                )
                {
                    PlatformLog.Error(
                        $"Method '{Describe(method)}' is marked with {nameof(StylePropertyApplierAttribute)}, but has incompatible signature."
                    );
                    continue;
                }
                // The first method met keeps the name and later ones are only reported. Reflection
                // promises no order of methods, so do not rely on which of two wins.
                if (owners.TryGetValue(mark.PropertyName, out var first))
                {
                    PlatformLog.Error(
                        string.Format(
                            "'{0}' : Multiple handlers defined [{1}] and [{2}]",
                            mark.PropertyName,
                            Describe(first),
                            Describe(method)
                        )
                    );
                    continue;
                }
                owners[mark.PropertyName] = method;
                appliers[mark.PropertyName] = method.CreateDelegate<StylePropertyApplier>();
            }
        }
        return appliers;
    }

    /// <summary>
    /// Only the assembly that holds Styler is searched; an applier declared in another one is not
    /// found.
    /// </summary>
    private static Dictionary<string, StylePropertyApplier> FindAppliers() =>
        FindAppliers(typeof(Styler).Assembly.GetTypes());

    /// <summary>
    /// Writes a method as a readable signature; ApplyStyle above would give "Void
    /// Styler.ApplyStyle(Transform target, CompoundSelector rule)".
    /// </summary>
    private static string Describe(MethodInfo method)
    {
        var parameters = string.Join(
            ", ",
            method.GetParameters().Select(parameter => $"{parameter.ParameterType.Name} {parameter.Name}")
        );
        return method.DeclaringType is { } owner
            ? string.Format("{0} {1}.{2}({3})", method.ReturnType.Name, owner.Name, method.Name, parameters)
            : string.Format("{0} {1}({2})", method.ReturnType.Name, method.Name, parameters);
    }
}
