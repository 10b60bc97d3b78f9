using Core.Backend.Api.Model;

namespace Core.Backend.Api;

/// <summary>Asks for the product and its schedule.</summary>
[ApiRequestPath("/products/current", HttpMethod.Get, TokenRequirement.ApiToken)]
public sealed class ProductInfoRequest : ApiRequestDefinition<ProductInfoRequest, Product>
{
    public override bool IsCachingEnabled => true;
}
