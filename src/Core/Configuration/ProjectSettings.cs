using Core.Backend;

namespace Core;

/// <summary>Choices that a project makes once, when it is packaged.</summary>
public sealed class ProjectSettings : SettingsAsset
{
    [Stored]
    public ContentSource contentSource = ContentSource.Server;

    [Stored]
    public string termsOfServiceUrl = "";

    /// <summary>Whom a critical error asks the player to contact.</summary>
    [Stored]
    public string supportAddress = "";

    /// <summary>The client companies whose offline playthrough holds two moods instead of three.</summary>
    [Stored]
    public List<string> twoMoodCompanies = [];

    /// <summary>The two keys, Base64 of 32 bytes each, of the file that keeps results the backend did not take.</summary>
    [Stored]
    public string offlineFileCryptKey = "";

    [Stored]
    public string offlineFileAuthKey = "";

    public ContentSource ContentSource => contentSource;

    public string TermsOfServiceUrl => termsOfServiceUrl;
    public string SupportAddress => supportAddress;

    protected override int Priority => 1000;

    protected override bool InstanciateAsCopyAtRuntime => false;
}
