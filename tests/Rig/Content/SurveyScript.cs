/*
 * Builds survey XML by plain string interpolation: the strings that Survey returns go to Document,
 * which wraps them in one root element.
 */
namespace Rig;

/// <summary>Writes the XML of surveys.</summary>
public static class SurveyScript
{
    public static string Document(params string[] surveys) =>
        $"<Surveys>\n  {string.Join("\n  ", surveys)}\n</Surveys>";

    /// <summary>
    /// Nothing is escaped, so id and link must already be valid XML text: an ampersand in a link
    /// has to arrive as &amp;amp;.
    /// </summary>
    public static string Survey(string id, string link, bool isActive = true) =>
        $"<ProjectSurvey><ResourceId>{id}</ResourceId><IsActive>{(isActive ? "true" : "false")}</IsActive><Icon>SurveyIcon</Icon>"
        + English("Title", "How was your training?")
        + English("Description", "Three quick questions help us make the next shifts better.")
        + English("ButtonText", "Take the survey")
        + English("Link", link)
        + "</ProjectSurvey>";

    private static string English(string element, string text) =>
        $"<{element}><Elements><Element><Language>english</Language><Value>{text}</Value></Element></Elements></{element}>";
}
