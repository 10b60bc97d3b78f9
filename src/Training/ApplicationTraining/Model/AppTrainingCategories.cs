using System.Linq;
using System.Xml.Serialization;

namespace ApplicationTraining.Model;

/// <summary>A plain list of categories, the second form in which categories are written.</summary>
[XmlRoot("Categories")]
public sealed class AppTrainingCategories : List<AppTrainingCategory>
{
    /// <summary>The first module with the id among the resolved modules of the categories, in order.</summary>
    public AppTrainingModule? GetModule(int id) =>
        this.SelectMany(category => category.Modules).FirstOrDefault(module => module.Id == id);
}
