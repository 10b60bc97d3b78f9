namespace Core.PropertyBindingSystem;

/// <summary>Names the bound property that something serves, for authors and their tools.</summary>
public interface IEventSourcePropertyPath
{
    string? EventSourcePropertyPath { get; set; }
}
