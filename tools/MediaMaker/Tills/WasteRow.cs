namespace MediaMaker.Tills;

/// <summary>One line of the waste log: what, how many (empty while it is being typed) and why (null until chosen).</summary>
internal sealed record WasteRow(string Item, string Quantity, string? Reason);
