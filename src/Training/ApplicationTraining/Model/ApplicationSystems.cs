using System.Xml.Serialization;

namespace ApplicationTraining.Model;

/// <summary>The recorded applications of the course, read from the resource "ApplicationSystems".</summary>
[XmlRoot(nameof(ApplicationSystems))]
public sealed class ApplicationSystems : List<ApplicationSystem>;
