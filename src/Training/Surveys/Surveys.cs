/*
 * Holds the active surveys of the course and remembers which of them the user has seen. Initialize
 * receives the serialized text, ElementsOf cuts it into one XML string for each survey, and the
 * active ones join the static list that GetAllSurveys reads. Text that does not parse as one
 * document goes through CutIntoElements instead. The seen flag is kept in the user's schedule
 * variables, not in the survey itself.
 */
using System.Linq;
using System.Xml;
using System.Xml.Linq;
using Core;
using Core.Data;
using Core.Data.Model;
using Core.Localization;
using Core.Serialization;
using Engine.Platform;
using Engine.Promises;

namespace Plugins.Packages.ScenarioSelection.Scripts.Logic;

/// <summary>The active questionnaires of the course.</summary>
[ResourceConsumer("A2521719-4534-4A79-9C79-7A8EF9957DA8")]
public static class Surveys
{
    private const string RootTag = "<Surveys>";
    private const string SurveyTag = "<ProjectSurvey ";
    private const string LineBreak = "\r\n";

    private static readonly List<ProjectSurvey> Registered = [];

    /// <summary>
    /// The list is static and Initialize only adds to it, so a reset must empty it, or the next
    /// load would add to the surveys of the last.
    /// </summary>
    static Surveys() => ProcessState.OnReset(Registered.Clear);

    [ResourceDependency("Surveys", AccessMoment.OnLoggedIn, isOptional: false, isConfigurable: true)]
    public static Promise Initialize(string serializedSurveysData)
    {
        PlatformLog.Message(
            Log.Message(typeof(ProjectSurvey), "Certificates downloaded! Parsing certificates data")
        );
        foreach (var element in ElementsOf(serializedSurveysData))
        {
            // The pattern drops a null result as well as an inactive survey.
            if (XmlConverter.Deserialize<ProjectSurvey>(element) is { IsActive: true } survey)
                Registered.Add(survey);
        }
        return Promise.Resolved();
    }

    public static List<ProjectSurvey> GetAllSurveys() => Registered.FindAll(survey => survey.IsActive);

    private static IEnumerable<string> ElementsOf(string text)
    {
        // The document is loaded in full before the lazy Select is returned, so a parse error is
        // caught here and the reader may be closed before the elements are read. The byte order
        // mark is trimmed because the reader refuses it at the start of a string.
        try
        {
            // The reader's default settings refuse a DTD.
            using var reader = XmlReader.Create(new System.IO.StringReader(text.TrimStart('\uFEFF')));
            return XDocument
                .Load(reader)
                .Descendants(nameof(ProjectSurvey))
                .Select(element => element.ToString(SaveOptions.DisableFormatting));
        }
        catch (XmlException)
        {
            return CutIntoElements(text);
        }
    }

    /// <summary>For an export that is no single document, such as one that repeats the XML declaration.</summary>
    private static IEnumerable<string> CutIntoElements(string text)
    {
        // The body starts behind the root tag and its line break: with the tag at index 0, that is
        // 9 + 2 = 11.
        var start = text.IndexOf(RootTag, StringComparison.Ordinal) + RootTag.Length + LineBreak.Length;
        var body = text[start..].Replace("</Surveys>", "");
        // Splitting removes the opening tag from each piece, so it is put back to make every piece
        // an element again; the empty piece before the first tag is dropped.
        return body == "Surveys>" || body.Replace(LineBreak, "").Length == 0
            ? []
            : body.Split(SurveyTag, StringSplitOptions.RemoveEmptyEntries).Select(piece => SurveyTag + piece);
    }

    /// <summary>A questionnaire on the web, which each trainee is offered once in a schedule.</summary>
    public sealed class ProjectSurvey : ResourceData
    {
        public bool IsActive { get; set; }

        /// <summary>The name of a picture in the course.</summary>
        public string Icon { get; set; } = "";

        public LocalizedString Name { get; set; } = new();
        public LocalizedString Title { get; set; } = new();
        public LocalizedString Description { get; set; } = new();
        public LocalizedString ButtonText { get; set; } = new();

        /// <summary>May hold the placeholder "[userid]".</summary>
        public LocalizedString Link { get; set; } = new();

        /// <summary>
        /// Without user variables every survey counts as unseen, and MarkAsShown then stores
        /// nothing.
        /// </summary>
        public bool HasBeenShown() =>
            User.Variables?.Schedule.GetBool(SurveyHasBeenShownUserVariableKey()) ?? false;

        public void MarkAsShown(bool shown) =>
            User.Variables?.Schedule.SetBool(SurveyHasBeenShownUserVariableKey(), shown);

        /// <summary>
        /// The resource id gives each survey a flag of its own. Flags are looked up by this exact
        /// text, so a change to its format would offer surveys again that were already seen.
        /// </summary>
        public string SurveyHasBeenShownUserVariableKey() =>
            $"Surveys.{Application.CompanyName}.{Application.ProductName}.{ResourceId}.HasBeenShown";
    }
}
