namespace Game.Art.Pictures;

/// <summary>One line of a menu board: what it is and its price as written.</summary>
internal sealed record MenuItem(string Name, string Price);
