namespace Core.Utilities.Filtering;

/// <summary>Decides which values pass.</summary>
public interface IFilter<in T>
{
    bool Allows(T value);
}
