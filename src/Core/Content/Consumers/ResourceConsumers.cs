namespace Core;

/// <summary>The settings object that lists who takes which resource at which moment.</summary>
public sealed class ResourceConsumers : SettingsAsset
{
    [Stored]
    public List<ResourceConsumer> resourceConsumers = [];

    public static IEnumerable<IResourceConsumerInfo> ResourceConsumerInfos =>
        Settings.Get<ResourceConsumers>().resourceConsumers;

    protected override bool InstanciateAsCopyAtRuntime => false;

    /// <summary>Lists the types as they declare themselves.</summary>
    public static ResourceConsumers Of(params IEnumerable<Type> consumerTypes)
    {
        var consumers = new ResourceConsumers();
        foreach (var type in consumerTypes)
            consumers.Map(new ResourceConsumer(type));
        return consumers;
    }

    /// <summary>Adds the entry, unless one with its identifier is listed.</summary>
    public void Map(ResourceConsumer consumer)
    {
        if (!resourceConsumers.Exists(listed => listed.Guid == consumer.Guid))
            resourceConsumers.Add(consumer);
    }
}
