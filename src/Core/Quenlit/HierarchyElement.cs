using Core.Gui.Primitives;
using Engine.UI.Graphics;
using Engine.UI.Texts;
using Quenlit.Model;
using Quenlit.Utilities;

namespace Quenlit;

/// <summary>
/// The module's view of one object of a styled tree, put there by the <see cref="HierarchyRoot"/>: it answers
/// the selector tests and applies rules, and tells the root once per branch when a branch was enabled or an
/// object disabled, so that the branch is styled again.
/// </summary>
public sealed class HierarchyElement : Component
{
    private static readonly Dictionary<string, string> s_typeNameAliases = new()
    {
        [nameof(RichText)] = nameof(Text),
        [nameof(RoundedImage)] = nameof(Image),
        [nameof(CircleGraphic)] = nameof(Image),
    };

    private readonly List<string> typeNames = [];
    private IHierarchyRoot? root;
    private int requiredOnEnableBubbleUps;
    private bool isAwakened;
    private Transform? transformParent;

    /// <summary>The element on the parent object, or none.</summary>
    public HierarchyElement? Parent { get; set; }

    public static IReadOnlyDictionary<string, string> TypeNameAliases => s_typeNameAliases;

    /// <summary>Lets rules select objects with a component of one type by the name of another.</summary>
    public static void RegisterAlias<TFrom, TTo>()
    {
        var name = typeof(TFrom).Name;
        if (s_typeNameAliases.TryGetValue(name, out var existing))
        {
            PlatformLog.Error("Alias already exists for '" + name + "' " + existing);
            return;
        }
        s_typeNameAliases[name] = typeof(TTo).Name;
    }

    public static bool HasAlias(string name) => s_typeNameAliases.ContainsKey(name);

    public static string GetAlias(string name) => s_typeNameAliases[name];

    /// <summary>True for the short class name of a component on the object, a name it declares, or an alias of either.</summary>
    public bool IsTypeMember(string typeName)
    {
        typeNames.Clear();
        foreach (var component in SceneObject.Components)
        {
            typeNames.Add(component.GetType().Name);
            if (component is ICssTypeMember member)
                typeNames.AddRange(member.Types);
        }
        for (int i = 0, count = typeNames.Count; i < count; i++)
        {
            if (s_typeNameAliases.TryGetValue(typeNames[i], out var alias))
                typeNames.Add(alias);
        }
        return typeNames.Contains(typeName);
    }

    public bool IsClassMember(string className)
    {
        foreach (var component in SceneObject.Components)
        {
            if (component is ICssClassMember member && member.IsClassMember(className))
                return true;
        }
        return false;
    }

    public bool HasId(string candidateId)
    {
        foreach (var component in SceneObject.Components)
        {
            if (component is ICssId holder && string.Equals(holder.Id, candidateId, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    /// <summary>Applies the rule's declarations to this object, in order.</summary>
    public void Apply(CompoundSelector compoundSelector)
    {
        foreach (var declaration in compoundSelector.StyleProperties)
            Styler.ApplyStyleProperty(Transform, declaration);
    }

    /// <summary>The direct children, read afresh at each step.</summary>
    public IEnumerable<Transform> Children()
    {
        for (int i = 0; i < Transform.Children.Count; i++)
            yield return Transform.Children[i];
    }

    // A waiting parent is not signalled here: an element is created only on an active object and is enabled at
    // once, and that enable signals the parent; a second signal would complete the parent's branch before its
    // other children had come, and they would then report themselves one by one.
    protected override void WhenCreated()
    {
        isAwakened = true;
        AssignParent();
    }

    protected override void WhenEnabled()
    {
        if (!SceneObject.IsActiveInHierarchy)
        {
            PlatformLog.Warning("Not reporting state since I'm descendant of disabled object", this);
            return;
        }
        requiredOnEnableBubbleUps = 0;
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.IsActive)
                requiredOnEnableBubbleUps++;
        }
        if (requiredOnEnableBubbleUps > 0)
            return;
        if (Parent is { requiredOnEnableBubbleUps: > 0 } waiting)
            waiting.Signal();
        else
            ReportBranch();
    }

    protected override void WhenDisabled()
    {
        if (!SceneObject.IsActive)
            ReportBranch();
    }

    protected override void WhenParentChanged()
    {
        if (!isAwakened)
        {
            if (Log.Verbose(this))
                PlatformLog.Warning("OnTransformParentChanged() ~ Object was never enabled...", this);
            return;
        }
        var parent = Transform.Parent;
        if (parent is null)
        {
            if (transformParent is null)
            {
                PlatformLog.Warning("No parent set yet.", this);
                AssignParent();
                return;
            }
            if (Log.Verbose(this))
                PlatformLog.Message("OnTransformParentChanged() ~ Parent was removed", this);
            DestroyNow();
        }
        else if (parent == transformParent)
        {
            // An ancestor moved: the element stays only while a root is still above it.
            if (GetInParents<IHierarchyRoot>(includeInactive: true) is null)
                DestroyNow();
        }
        else
        {
            if (Log.Verbose(this))
            {
                PlatformLog.Message(
                    transformParent is null
                        ? string.Format("OnTransformParentChanged() ~ Parent set to {0} ", parent)
                        : string.Format(
                            "OnTransformParentChanged() ~ Parent changed {0} -> {1}",
                            transformParent,
                            parent
                        ),
                    this
                );
            }
            AssignParent();
        }
    }

    protected override void WhenChildrenChanged() => HierarchyRoot.AddMissingElements(Transform);

    protected override void WhenDestroyed()
    {
        root = null;
        transformParent = null;
        Parent = null;
    }

    private void AssignParent()
    {
        transformParent = Transform.Parent;
        Parent = transformParent?.Get<HierarchyElement>();
    }

    private void Signal()
    {
        if (--requiredOnEnableBubbleUps > 0)
            return;
        requiredOnEnableBubbleUps = 0;
        if (transformParent is null || Parent is not { requiredOnEnableBubbleUps: > 0 } waiting)
            ReportBranch();
        else
            waiting.Signal();
    }

    private void ReportBranch()
    {
        root ??= GetInParents<IHierarchyRoot>(includeInactive: true);
        root?.ReportHierarchyBranchChanged(this);
    }
}
