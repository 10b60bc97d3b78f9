/*
 * Answers a token with a text even while the course's table lacks it. Get asks Texts first whether
 * it knows the token, falls back on the fixed Table, and leaves what neither holds to Texts.Get.
 * The choice is made per token and per call, so nothing has to be switched over when the course's
 * texts arrive.
 */
namespace Core.Localization;

/// <summary>The few texts that may be needed before the course's text table has arrived. The course's own wording wins once it is there.</summary>
public static class BuiltInTexts
{
    /// <summary>
    /// Filled once and only read after that. Keys match exactly, case included, and a key written
    /// twice does not fail: the later entry replaces the earlier. The texts are in English whatever
    /// the current language is. A text with {0}, such as critical_error.text, is returned with the
    /// placeholder still in it, for the caller to fill. The lookup takes the whole token, so an
    /// ending such as .title or .hint has no meaning to it.
    /// </summary>
    private static readonly Dictionary<string, string> Table = new()
    {
        ["login.connecting"] = "Connecting…",
        ["login.one_moment"] = "One moment…",
        ["login.offline"] = "Waiting for a connection",
        ["login.offline.hint"] =
            "The training server cannot be reached. The game goes on by itself as soon as it answers.",
        ["login.loading"] = "Loading your course",
        ["login.failed"] = "The game could not start",
        ["login.failed.hint"] = "Please quit and try again in a moment.",
        ["login.failed.as_told.hint"] = "Please quit, and start the game again as the message says.",
        ["login.token_refused.title"] = "The sign-in token was refused",
        ["login.token_refused.text"] =
            "The training server does not accept the access token that the game was started with: it may have expired or been signed out. Start the game with a new token, or without one to sign in on the login page.",
        ["login.quit"] = "Quit",
        ["console.title"] = "Developer console",
        ["console.hint"] =
            "Type the unlock phrase, then help, and press Enter after each. Esc or F8 closes the console.",
        ["console.locked"] =
            "Locked, as in every new scene: commands do nothing until you enter the unlock phrase.",
        ["log.title"] = "Log",
        ["log.hint"] = "Every line logged since the game started. Ctrl+G shows and hides this viewer.",
        ["log.filter"] = "Filter: a regular expression, or -r and one to hide its lines",
        ["log.filter.invalid"] = "Not a valid expression, so every line shows.",
        ["log.regex"] = "Expression",
        ["log.case"] = "Match case",
        ["log.errors"] = "Errors",
        ["log.warnings"] = "Warnings",
        ["log.messages"] = "Messages",
        ["log.follow"] = "Follow newest",
        ["log.open_newest"] = "Open newest",
        ["log.clear"] = "Clear",
        ["log.copy"] = "Copy all",
        ["generic_error.title"] = "Something went wrong",
        ["login_error_missing_resources"] = "A part of the course could not be loaded.",
        ["login_error_missing_resources.hint"] =
            "Please quit and try again in a moment. If it keeps happening, tell your trainer.",
        ["critical_error.text"] =
            "Something happened that should not have. Please quit and start the game again; if it keeps happening, write to {0}.",
        ["login.unreachable.title"] = "The training server could not be reached",
        ["login.unreachable.staging"] =
            "The game is set to use the staging training server, and it does not answer.",
        ["login.unreachable.production"] = "The training server does not answer.",
        ["login.unreachable.hint"] =
            "Check the connection and try again in a moment. If it keeps happening, tell your administrator.",
        ["application.error.invalid_api_key.title"] = "This copy is not recognised",
        ["application.error.invalid_api_key.description"] =
            "The training server refused the game's key. Please ask your administrator for an update.",
    };

    /// <summary>
    /// For login.quit the result is Quit as long as Texts does not contain the token, and the
    /// course's wording from the moment it does. Contains has to be asked first, as the built-in
    /// text would otherwise hide the course's own. A token in neither place fails TryGetValue and
    /// gets whatever Texts.Get makes of it.
    /// </summary>
    public static string Get(string token) =>
        !Texts.Contains(token) && Table.TryGetValue(token, out var text) ? text : Texts.Get(token);
}
