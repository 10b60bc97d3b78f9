namespace Core.Backend.Api;

/// <summary>Marks a member whose value goes into a request's URL.</summary>
public interface IRequestParameter
{
    string ParameterName { get; }
    RequestParameterType ParameterType { get; }
}
