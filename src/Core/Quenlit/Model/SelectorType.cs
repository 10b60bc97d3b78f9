namespace Quenlit.Model;

/// <summary>The kind of one part of a simple selector.</summary>
public enum SelectorType
{
    Unknown = 0,
    Wildcard = 1,
    Type = 2,
    Class = 3,
    PseudoClass = 4,
    RecursivePseudoClass = 5,
    Id = 6,
}
