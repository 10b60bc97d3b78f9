namespace Quenlit;

/// <summary>Gives an object both an id and classes.</summary>
public interface ICssSelectable : ICssClassMember, ICssId;
