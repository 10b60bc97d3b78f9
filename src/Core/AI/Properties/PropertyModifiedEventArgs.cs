namespace Core.AI;

/// <summary>A property of a <see cref="PropertyBag"/> and its new value.</summary>
public sealed class PropertyModifiedEventArgs(string name, object value) : EventArgs
{
    public string Name => name;
    public object Value => value;
}
