/*
 * Holds a list of ILocalizable objects and localizes them again whenever App.State reports a new
 * language. AutoInit adds the listener, so until it runs a language change has no effect here. On
 * a change the handler sets the culture first, then drops dead entries, then calls Localize, so
 * that numbers and dates formatted there already follow the new culture.
 */
using System.Globalization;

namespace Core;

/// <summary>Keeps the main thread's culture, and everything registered here, in the current language.</summary>
public static class Localizer
{
    private const string DefaultCulture = "en-US";

    private static readonly List<ILocalizable> Localizables = [];

    static Localizer() => ProcessState.OnReset(Localizables.Clear);

    public static void AutoInit() => App.State.OnLanguageChanged.AddListener(OnLanguageChanged);

    /// <summary>Also localizes the object at once.</summary>
    public static void Register(ILocalizable localizable)
    {
        if (!Localizables.Contains(localizable))
            Localizables.Add(localizable);
        localizable.Localize();
    }

    public static void Unregister(ILocalizable localizable) =>
        Localizables.RemoveAll(entry => ReferenceEquals(entry, localizable));

    private static void OnLanguageChanged(string languageName)
    {
        CultureInfo.CurrentCulture = CultureOf(languageName);
        Localizables.RemoveAll(PruningFilter);

        // A copy: localizing may rebuild a screen, whose labels then come and go.
        foreach (var localizable in Localizables.ToArray())
        {
            // Checked again although the list was just pruned: an earlier Localize in this loop
            // may have destroyed an object that the copy still holds.
            if (!PruningFilter(localizable))
                localizable.Localize();
        }
    }

    private static bool PruningFilter(ILocalizable? entry) =>
        entry is null or EngineObject { IsDestroyed: true };

    private static CultureInfo CultureOf(string languageName)
    {
        // Names match exactly, case included. "english" gets en-US silently, while "german" gets
        // en-US with a warning.
        if (languageName == "norwegian")
            return CultureInfo.GetCultureInfo("nb-NO");

        var culture = CultureInfo.GetCultureInfo(DefaultCulture);
        if (languageName != "english")
            PlatformLog.Warning(
                $"No culture-bridge for {languageName} setting default thread culture: {culture.EnglishName}"
            );
        return culture;
    }
}
