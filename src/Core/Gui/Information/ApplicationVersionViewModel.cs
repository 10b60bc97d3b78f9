/*
 * Offers facts about the application, its engine and the device as read-only text for bindings,
 * and writes many of them to the log on request. The properties read their source at each access
 * and keep no copy here. GetVersion reads through the same properties where one exists, so the log
 * and the screen draw on the same sources.
 */
using Core;
using Core.Attributes;
using Core.Extension;
using Core.Gui;
using Core.PropertyBindingSystem;
using Engine.Platform;

/// <summary>What an about screen tells of the game.</summary>
public sealed class ApplicationVersionViewModel : ObservablePanel
{
    [ObservableProperty]
    public string ApplicationVersion => Application.Version;

    [ObservableProperty]
    public string ApplicationIdentifier => Application.PackageIdentifier;

    [ObservableProperty]
    public string Company => App.Info.ClientCompanyName;

    [ObservableProperty]
    public string ModuleName => App.Info.ModuleName;

    /// <summary>
    /// Comes from the app's configuration, whereas SystemLanguage is what the device reports.
    /// </summary>
    [ObservableProperty]
    public string FallbackLanguage => App.Config.FallbackLanguage;

    [ObservableProperty]
    public string SystemLanguage => Device.Language;

    [ObservableProperty]
    public string EngineVersion => Application.EngineVersion;

    [ObservableProperty]
    public string ProductName => Application.ProductName;

    [ObservableProperty]
    public string Platform => Application.Platform.ToString();

    /// <summary>
    /// Returns nothing; the values go to the log. The build identifier and tags appear only there,
    /// while company, module and fallback language are left out.
    /// </summary>
    [MethodButton]
    public void GetVersion()
    {
        PlatformLog.Message($"{nameof(Application.EngineVersion)} = {EngineVersion}");
        PlatformLog.Message($"{nameof(Application.Version)} = {ApplicationVersion}");
        PlatformLog.Message($"{nameof(Application.BuildIdentifier)} = {Application.BuildIdentifier}");
        PlatformLog.Message($"{nameof(Application.PackageIdentifier)} = {ApplicationIdentifier}");
        // Tags "a" and "b" are logged as "BuildTags = a, b".
        PlatformLog.Message($"{nameof(Application.BuildTags)} = {string.Join(", ", Application.BuildTags)}");
        PlatformLog.Message($"{nameof(Application.Platform)} = {Platform}");
        PlatformLog.Message($"{nameof(Application.ProductName)} = {ProductName}");
        PlatformLog.Message($"{nameof(Device.Language)} = {SystemLanguage}");
    }
}
