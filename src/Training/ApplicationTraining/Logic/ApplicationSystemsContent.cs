using System.Xml;
using ApplicationTraining.Model;
using Core;
using Engine.Promises;

namespace ApplicationTraining.Logic;

/// <summary>
/// Takes the resource "ApplicationSystems" when the trainee logs in, so that it is on the device before the shop
/// opens and a damaged copy is fetched again, and keeps the tree of the last text read for whoever asks next.
/// </summary>
[ResourceConsumer("791C3F62-1E24-44E9-B2DA-AA7479C01DEC")]
public static class ApplicationSystemsContent
{
    /// <summary>The name of the resource.</summary>
    public const string ResourceName = "ApplicationSystems";

    private static (string Text, ApplicationSystems Tree)? last;

    static ApplicationSystemsContent() => ProcessState.OnReset(() => last = null);

    /// <summary>A course need not train any application, but one whose recordings cannot be read is damaged.</summary>
    [ResourceDependency(ResourceName, AccessMoment.OnLoggedIn, isOptional: true)]
    public static Promise Initialize(string? text)
    {
        try
        {
            Read(text);
            return Promise.Resolved();
        }
        catch (Exception error) when (error is XmlException or InvalidOperationException)
        {
            return Promise.Rejected(
                new InvalidResourceException(
                    $"Failed to read {ResourceName}: {error.GetBaseException().Message}",
                    error
                )
            );
        }
    }

    /// <summary>The tree of the text, read once for as long as the same text comes; null for an empty text.</summary>
    /// <exception cref="XmlException">The text is not well-formed.</exception>
    /// <exception cref="InvalidOperationException">A value cannot be read.</exception>
    public static ApplicationSystems? Read(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        if (last is { } known && string.Equals(known.Text, text, StringComparison.Ordinal))
            return known.Tree;
        var tree = ApplicationSystemsReader.Read(text);
        if (tree is not null)
            last = (text, tree);
        return tree;
    }
}
