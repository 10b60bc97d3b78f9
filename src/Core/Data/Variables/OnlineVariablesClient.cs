using System.Linq;
using Engine.Promises;

namespace Core.Data;

/// <summary>Holds the clients of one owner's stores.</summary>
public sealed class OnlineVariablesClient(
    PersistentDataClient? global,
    PersistentDataClient? sceduleScopedClientClient,
    Func<int, PersistentDataClient>? scheduleClientCreator
) : IPeristentVariables
{
    private readonly Dictionary<int, PersistentDataClient> scheduleClients = [];
    private PersistentDataClient? globalScopedClient = global;
    private PersistentDataClient? currentScheduleScopedClient = sceduleScopedClientClient;

    public IPersistentData Global => Held(globalScopedClient);

    public IPersistentData Schedule => Held(currentScheduleScopedClient);

    private List<PersistentDataClient> Clients =>
        [
            .. new[] { globalScopedClient, currentScheduleScopedClient }.OfType<PersistentDataClient>(),
            .. scheduleClients.Values,
        ];

    public IPersistentData? BySchedule(int scheduleId)
    {
        if (!scheduleClients.TryGetValue(scheduleId, out var client) && scheduleClientCreator is not null)
            scheduleClients[scheduleId] = client = scheduleClientCreator(scheduleId);
        return client;
    }

    public Promise Init() => Promise.All(Clients.Select(client => client.Load()));

    public Promise RefreshAll() => Promise.All(Clients.Select(client => client.Refresh()));

    /// <summary>Ends every client at once, which backs up what is unsaved. The set is not used afterwards.</summary>
    public void TearDown()
    {
        Clients.ForEach(client => client.SceneObject.DestroyNow());
        scheduleClients.Clear();
        (globalScopedClient, currentScheduleScopedClient, scheduleClientCreator) = (null, null, null);
    }

    private static IPersistentData Held(PersistentDataClient? client)
    {
        if (client is null)
            PlatformLog.Error("Not implemented yet!");
        // Only a set that was built wrongly or torn down lacks one; callers need not test for that.
        return client!;
    }
}
