namespace Core.Data;

/// <summary>A store that holds in every schedule. It is never backed up on the device.</summary>
public abstract class PeristentGlobalDataClient : PersistentDataClient
{
    protected sealed override bool UseOfflineBackups => false;
}
