namespace Playtest.Ordeals;

/// <summary>The game did not come through an ordeal.</summary>
internal sealed class OrdealException(string message) : Exception(message);
