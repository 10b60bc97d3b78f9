namespace Core.Backend.Api;

/// <summary>A request that can tell the user where their code was sent.</summary>
public interface IContactInfoDisplay
{
    string GetContactInfo();
}
