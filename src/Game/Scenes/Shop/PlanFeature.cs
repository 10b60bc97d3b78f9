namespace Game.Scenes.Shop;

/// <summary>One thing on the plan of the shop: what it is, and the part of the floor that it covers.</summary>
internal sealed record PlanFeature(string Name, PlanFeature.Kind Look, Rect Area)
{
    /// <summary>What the map tells apart.</summary>
    public enum Kind
    {
        Counter,
        Fitting,
        Table,
        RoundTable,
        Window,
        Door,
    }
}
