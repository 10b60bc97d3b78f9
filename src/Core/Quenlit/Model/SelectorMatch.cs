namespace Quenlit.Model;

/// <summary>A rule that selects an element.</summary>
public sealed class SelectorMatch(HierarchyElement element, CompoundSelector compoundSelector)
{
    public HierarchyElement Element => element;

    public CompoundSelector CompoundSelector => compoundSelector;
}
