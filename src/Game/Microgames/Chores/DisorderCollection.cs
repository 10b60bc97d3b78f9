namespace _Zembl.Scripts.Microgames.Disorder;

/// <summary>The spots where a mess turns up, and the pool of messes among its children.</summary>
public sealed class DisorderCollection : MicrogameCollection
{
    public ItemPool? DisorderPool => field ??= GetInChildren<ItemPool>(includeInactive: true);
}
