namespace Engine.Objects;

/// <summary>Copies of data assets.</summary>
public static class AssetCloning
{
    /// <summary>A new asset of the same type and name, with a deep copy of the stored fields.</summary>
    public static T Clone<T>(this T asset)
        where T : Asset
    {
        var copier = new StoredCopier();
        var copy = copier.Twin(asset);
        copy.Name = asset.Name;
        copier.FillTwins();
        return copy;
    }
}
