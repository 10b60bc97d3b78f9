/*
 * Links modules and categories that refer to modules by id: once both lists are filled, Resolve
 * looks the ids up through GetModule and adds the objects found.
 */
using System.Linq;
using System.Xml.Serialization;

namespace ApplicationTraining.Model;

/// <summary>Training modules and the categories that group them, as one document.</summary>
[XmlRoot(nameof(ApplicationTrainingData))]
public sealed class ApplicationTrainingData
{
    private const string MissingModule = "Missing app training module: ";

    /// <summary>
    /// Items are read and written as "Scenario" elements, whatever the class is called.
    /// </summary>
    [XmlArrayItem("Scenario")]
    public List<AppTrainingModule> Modules { get; set; } = [];

    [XmlArrayItem(AppTrainingCategory.ElementName)]
    public List<AppTrainingCategory> Categories { get; set; } = [];

    /// <summary>Fills the categories' modules and the modules' dependencies. Resolving twice appends them twice.</summary>
    public void Resolve()
    {
        foreach (var category in Categories)
        {
            foreach (var id in category.ModuleIds)
            {
                // An unknown id is logged and skipped, so the other modules keep their order.
                if (GetModule(id) is { } module)
                    category.Modules.Add(module);
                else
                    PlatformLog.Warning(MissingModule + id);
            }
        }

        foreach (var module in Modules.Where(module => !string.IsNullOrEmpty(module.Dependencies)))
        {
            foreach (var piece in module.Dependencies.Split(','))
            {
                // Pieces that are no number or match no module drop out silently: with modules 3
                // and 5, "3, x,9" adds only module 3.
                if (int.TryParse(piece.Trim(), out var id) && GetModule(id) is { } dependency)
                    module.DependencyModules.Add(dependency);
            }
        }
    }

    /// <summary>
    /// Of modules sharing an id, the first in the list wins.
    /// </summary>
    public AppTrainingModule? GetModule(int id) => Modules.Find(module => module.Id == id);
}
