namespace MediaMaker.Tills;

/// <summary>One line of an order on the till: an item, what was changed about it, and its price.</summary>
internal sealed record TicketLine(string Name, decimal Price, string? Note = null, bool Selected = false);
