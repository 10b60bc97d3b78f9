using System.Linq;
using System.Reflection;
using Core.Utilities;

namespace Core.Extension;

/// <summary>Fills the <see cref="GetComponent"/> fields of all active components, now and after every scene load.</summary>
public sealed class GetComponents : Component
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    protected override void WhenCreated()
    {
        Stage.KeepAcrossScenes(this);
        FillMarkedFields();
        Stage.SceneLoaded += HandleSceneLoaded;
    }

    protected override void WhenDestroyed() => Stage.SceneLoaded -= HandleSceneLoaded;

    private static void FillMarkedFields()
    {
        foreach (var component in Stage.FindAll<Component>())
        {
            foreach (var marked in MarkedFields(component.GetType()))
            {
                var found = component.Get(marked.FieldType);
                if (found is null)
                    PlatformLog.Error(
                        $"Could not find {marked.FieldType} on {component.ObjectName} though {marked.DeclaringType}.{marked.Name} is marked [GetComponent]",
                        component
                    );
                marked.SetValue(component, found);
            }
        }
    }

    private static IEnumerable<FieldInfo> MarkedFields(Type type) =>
        type.GetAncestorTypes(typeof(Component))
            .Prepend(type)
            .SelectMany(declaring => declaring.GetFields(OwnFields))
            .Where(candidate => candidate.IsDefined(typeof(GetComponent)));

    private void HandleSceneLoaded(Scene scene, SceneLoadMode mode) => FillMarkedFields();
}
