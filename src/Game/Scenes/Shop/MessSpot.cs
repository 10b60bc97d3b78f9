namespace Game.Scenes.Shop;

/// <summary>A table top that can get messy.</summary>
/// <param name="Root">Stands on the table.</param>
/// <param name="Holder">Takes the mess. It carries the collider and the marker, and is inactive at first.</param>
internal sealed record MessSpot(SceneObject Root, Transform Holder);
