namespace Core.Backend.Api;

/// <summary>A request whose answer may be kept in memory.</summary>
public interface ICachedResult<TResponse>
    where TResponse : class
{
    TResponse? CachedResult { get; }
    bool SetCachedResult(TResponse response);
}
