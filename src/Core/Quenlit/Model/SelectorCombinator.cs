namespace Quenlit.Model;

/// <summary>What joins one step of a selector chain to the next; each value is the combinator's character code.</summary>
public enum SelectorCombinator : ushort
{
    None = 0,
    Descendent = ' ',
    AdjacentSibling = '+',
    Child = '>',
    Sibling = '~',
}
