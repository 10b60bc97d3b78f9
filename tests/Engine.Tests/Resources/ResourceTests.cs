/*
 * Checks two sources of assets: built-in resources registered by path, and content bundles read
 * from zip archives. Built-in ones may be registered as factories, so a counter in the factory
 * shows when an asset is really made. The bundle test writes its archive to the data folder first,
 * then loads it from there.
 */
using System.IO;
using System.IO.Compression;
using Engine.Resources;
using Engine.Storage;

namespace Engine.Tests.Resources;

public sealed class ResourceTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ResourcesAreFoundByPathListedByFolderAndMadeOnDemand()
    {
        var made = 0;
        BuiltInResources.AddText("Texts/Menu", "old");
        BuiltInResources.Add("Texts/Deep/Lazy", () => new BuiltInText($"made {++made}"));
        BuiltInResources.AddText("TextsElsewhere/Other", "other");
        BuiltInResources.AddText("Texts/Menu", "new");
        // Lookup ignores case, the later text at a path replaces the earlier, a folder is not
        // itself a resource, and the factory has not run yet.
        Assert.Equal(
            ("new", null, 0),
            (BuiltInResources.FindText("texts/menu"), BuiltInResources.FindText("Texts"), made)
        );

        // Nested folders are included, but TextsElsewhere merely begins with the same letters and
        // is left out. Listing runs the factory.
        Assert.Equal(
            ["Menu", "Lazy"],
            BuiltInResources.FindAll<Asset>("Texts").ConvertAll(asset => asset.Name)
        );
        Assert.Equal("made 1", BuiltInResources.FindText("Texts/Deep/Lazy"));
        // The made asset is kept until it is destroyed; the next lookup then runs the factory
        // again.
        BuiltInResources.Find<BuiltInText>("Texts/Deep/Lazy")?.DestroyNow();
        Assert.Equal("made 2", BuiltInResources.FindText("Texts/Deep/Lazy"));
    }

    [Fact]
    public void ABundleListsItsScenesAndABrokenOneIsNull()
    {
        var path = DataFolder.PathOf("bundle");
        // Both must be closed before loading, because the archive's directory is written when it
        // is disposed.
        using (var archive = ZipFile.Open(path, ZipArchiveMode.Create))
        using (var list = archive.CreateEntry(ContentBundle.SceneListName).Open())
            list.Write("Shop\r\n\nYard"u8);

        var bundle = Assert.IsType<ContentBundle>(ContentBundle.Load(path));
        Assert.Equal(["Shop", "Yard"], bundle.ScenePaths);
        // The raw entry keeps its line breaks, 4 + 2 + 1 + 4 = 11 bytes, though the scene list
        // drops the blank line.
        Assert.Equal(
            (11, null),
            (bundle.ReadFile(ContentBundle.SceneListName)?.Length, bundle.ReadFile("absent"))
        );

        File.WriteAllText(path, "no archive");
        Assert.Null(ContentBundle.Load(path));
    }
}
