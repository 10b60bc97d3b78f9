using Engine.Web;

namespace Core.Backend.Api;

/// <summary>May change a built request before it is sent.</summary>
public interface IWebRequestModifier
{
    void ModifyRequest(IApiRequestDefinition definition, WebRequest request);
}
