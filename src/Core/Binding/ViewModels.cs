using System.Reflection;

namespace Core.PropertyBindingSystem;

/// <summary>The look-ups that property binders and command bindings share.</summary>
internal static class ViewModels
{
    /// <summary>The public property of this exact name; one that hides another wins.</summary>
    public static PropertyInfo? FindProperty(object viewModel, string name)
    {
        const BindingFlags ownPublic =
            BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

        for (var type = viewModel.GetType(); type is not null; type = type.BaseType)
        {
            if (type.GetProperty(name, ownPublic) is { } property)
                return property;
        }
        return null;
    }

    /// <summary>The view model's object, or null while it has none.</summary>
    public static SceneObject? HolderOf(Component? viewModel) =>
        viewModel is { IsAttached: true } ? viewModel.SceneObject : null;
}
