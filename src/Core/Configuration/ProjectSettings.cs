using Core.Backend;

namespace Core;

/// <summary>Choices that a project makes once, when it is packaged.</summary>
public sealed class ProjectSettings : SettingsAsset
{
    [Stored]
    public ContentSource contentSource = ContentSource.Server;

    [Stored]
    public string termsOfServiceUrl = "";

    public ContentSource ContentSource => contentSource;

    public string TermsOfServiceUrl => termsOfServiceUrl;

    protected override int Priority => 1000;

    protected override bool InstanciateAsCopyAtRuntime => false;
}
